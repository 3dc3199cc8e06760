/*
 * Records the contact hooks of the object it is attached to, so that a test can read them after
 * stepping. The hooks go through Add, and the query methods read the lists it and OnCollisionEnter
 * fill.
 */
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

// Writes every contact hook it receives as "Kind:other", keeping the last collision.
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Lines = new();
    public Collision? LastEnter;
    public readonly List<(string Other, float Speed)> EnterSpeeds = new();
    public bool Throw;

    private void Add(string kind, Collider other)
    {
        // The line is stored before the throw, so a log that fails on purpose still shows what it
        // received.
        Lines.Add($"{kind}:{other.GameObject.Name}");
        if (Throw) throw new InvalidOperationException("hook failure");
    }

    protected override void OnCollisionEnter(Collision c)
    {
        LastEnter = c;
        EnterSpeeds.Add((c.GameObject.Name, c.RelativeVelocity.Length()));
        Add("CollisionEnter", c.Collider);
    }

    protected override void OnCollisionStay(Collision c) => Add("CollisionStay", c.Collider);
    protected override void OnCollisionExit(Collision c) => Add("CollisionExit", c.Collider);
    protected override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Add("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Add("TriggerExit", other);

    /// <summary>
    /// Later bounces add further entries, and only the first is read; First throws if that object
    /// was never met.
    /// </summary>
    public float FirstEnterSpeed(string other) => EnterSpeeds.First(e => e.Other == other).Speed;

    public int Count(string line) => Lines.Count(l => l == line);

    /// <summary>The lines (about one other object, or all) with consecutive repeats collapsed, to read a sequence of phases.</summary>
    public List<string> Phases(string? about = null)
    {
        var result = new List<string>();
        // The filter runs before the comparison, so lines about other objects don't split a run:
        // Enter, Stay, Stay, Exit becomes Enter, Stay, Exit.
        foreach (var l in Lines)
            if ((about == null || l.EndsWith(":" + about)) && (result.Count == 0 || result[^1] != l)) result.Add(l);
        return result;
    }
}
