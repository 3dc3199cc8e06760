/*
 * Loads the opponent's template by number, so team 3 uses "Prefabs/Opponents/Opponent_3", and
 * hangs a copy under this object in a fixed pose.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Puts the opponent's figure (by the opponent number) under its object and starts its idle pose.
public sealed class EnemyInstantiationScript : Behaviour
{
    public const string ModelPathPrefix = "Prefabs/Opponents/Opponent_";

    protected override void Awake()
    {
        var template = Resources.Load<Template>(ModelPathPrefix + ControllerScript.team2.ToString(CultureInfo.InvariantCulture));
        // Without a template the object stays empty and no idle message is sent.
        if (template == null) return;
        var model = template.Instantiate();
        model.Name = "Hips";
        // Parented first, because the local scale and position below are relative to this object.
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = new Vector3(1f, 0.99f, 1f);
        model.Transform.EulerAngles = new Vector3(1f, 14.8f, -1.52f);
        GameObject.SendMessage("playIdleAnimation");
    }
}
