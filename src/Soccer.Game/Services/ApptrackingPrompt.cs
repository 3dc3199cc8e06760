using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The tracking explainer. This build asks for no tracking permission, so the explainer steps
// aside as soon as it shows, keeping the objects it carried for the scene.
public sealed class ApptrackingPrompt : Behaviour
{
    public GameObject? mainObject;
    public GameObject? SceneLoaderObject;
    public GameObject? btn_Ok;

    protected override void OnEnable()
    {
        KeepLoaders();
        var parent = mainObject?.Transform.Parent;
        if (parent != null) Destroy(parent.GameObject);
        else if (mainObject != null) Destroy(mainObject);
    }

    public void OkButtonPressed()
    {
        KeepLoaders();
        if (mainObject != null) mainObject.SetActive(false);
    }

    public void appTracking(string condition) => OutsideServices.CustomEvent("AppTracking", AppInfo.Version, condition);

    private void KeepLoaders()
    {
        if (SceneLoaderObject == null) return;
        foreach (var child in SceneLoaderObject.Transform.Children.ToArray()) child.SetParent(null);
    }
}
