using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

/// <summary>Small scenes for the physics tests: an engine with one registered scene, boxes and balls.</summary>
internal static class PhysicsScene
{
    public static Engine Load(Action<Engine> build)
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Scenes.Register("T", 0, build);
        e.Scenes.LoadNow("T");
        return e;
    }

    /// <summary>A box; with a body type it gets a Rigidbody, without one it stands as a static collider.</summary>
    public static GameObject Box(Engine e, string name, Vector2 at, Vector2 size, RigidbodyType? body = null)
    {
        var go = e.CreateObject(name);
        go.Tag = name;
        go.Transform.Position = new Vector3(at, 0f);
        if (body is { } type) go.AddComponent<Rigidbody>().BodyType = type;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public static GameObject Ball(Engine e, string name, Vector2 at, float radius = 0.5f)
    {
        var go = e.CreateObject(name);
        go.Tag = name;
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<CircleCollider>().Radius = radius;
        return go;
    }
}
