using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Drops the mystery boxes: from <see cref="StartBoxGenerate"/> on, the first after 5 s and then one every
/// 13 s until the scene goes, each of a kind drawn from the engine's seeded random numbers, none once the
/// match is decided. A box falls at its template's own place, under <see cref="Ground"/>; boxes nobody
/// takes stay, and one of the same kind lands over them.
/// </summary>
public sealed class MysteryBoxGenerator : Component
{
    public GunFightGameManager gm = null!;
    /// <summary>The three box templates, one per kind, each placed where its kind drops.</summary>
    public Template[] mBox = Array.Empty<Template>();
    /// <summary>Where each template's box drops (the templates' own positions).</summary>
    public Vector2[] Places = Array.Empty<Vector2>();
    /// <summary>Kept for the scene; the generator does not use it.</summary>
    public GameObject? BoxPos;
    /// <summary>The arena object every box is placed under; shown in every arena.</summary>
    public GameObject Ground = null!;
    public float FirstDrop = 5f;
    public float DropEvery = 13f;

    /// <summary>Boxes dropped so far.</summary>
    public int Dropped { get; private set; }

    /// <summary>Starts the drops: the first after <see cref="FirstDrop"/>, then every <see cref="DropEvery"/>.</summary>
    public void StartBoxGenerate() => InvokeRepeating(nameof(BoxGenerate), FirstDrop, DropEvery);

    /// <summary>Drops one box of a random kind, unless the match is decided.</summary>
    public void BoxGenerate()
    {
        if (gm.GameIsOver) return;
        var k = Random.Range(0, 3);
        var at = k < Places.Length ? Places[k] : Vector2.Zero;
        var box = Instantiate(mBox[k], new Vector3(at, 0f), 0f, Ground.Transform);
        box.Transform.LocalScale = Vector3.One;
        Dropped++;
    }
}
