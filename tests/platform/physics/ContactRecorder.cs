using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

/// <summary>Writes down every contact and trigger message its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<(string Kind, string OtherTag, Vector2 Normal)> Heard = new();

    /// <summary>Runs on each contact begin, after it is written down.</summary>
    public Action<Collision>? OnEnter;

    /// <summary>The first contact begin heard.</summary>
    public Collision? FirstEnter;

    public int Count(string kind) => Heard.Count(h => h.Kind == kind);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Heard.Add(("enter", collision.OtherTag, collision.Normal));
        FirstEnter ??= collision;
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Heard.Add(("exit", collision.OtherTag, collision.Normal));

    protected internal override void OnTriggerEnter(Collider other) => Heard.Add(("trigger enter", other.GameObject.Tag, Vector2.Zero));

    protected internal override void OnTriggerExit(Collider other) => Heard.Add(("trigger exit", other.GameObject.Tag, Vector2.Zero));
}
