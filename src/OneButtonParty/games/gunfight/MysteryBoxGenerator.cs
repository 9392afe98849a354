using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Drops the mystery boxes: from <see cref="StartBoxGenerate"/> on, the first after 5 s and then one every
/// 13 s until the scene goes, each of a kind drawn from the engine's seeded random numbers, none once the
/// match is decided. A box falls at its template's own place, under <see cref="Ground"/>; boxes nobody
/// takes stay, and one of the same kind lands over them.
/// <para>The generator makes copies of each template with the scene, out of sight, and lets them settle for
/// a frame before putting them away: a drop in play then only wakes a copy (its body and shape already
/// made), and a box taken and put away serves again. Only a drop with every copy of its kind still lying in
/// the arena makes a new one.</para>
/// </summary>
public sealed class MysteryBoxGenerator : Component
{
    /// <summary>Where copies made ahead of need wait out their first frame, far outside the arena.</summary>
    public static readonly Vector3 Aside = new(0f, 80f, 0f);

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

    private List<GameObject>[] _copies = Array.Empty<List<GameObject>>();
    private bool _settled;

    /// <summary>Boxes dropped so far.</summary>
    public int Dropped { get; private set; }

    /// <summary>Makes <paramref name="perTemplate"/> copies of each template, put away after their first frame.</summary>
    public void Prepare(int perTemplate)
    {
        _copies = new List<GameObject>[mBox.Length];
        for (var k = 0; k < mBox.Length; k++)
        {
            _copies[k] = new List<GameObject>(perTemplate + 2);
            for (var i = 0; i < perTemplate; i++) _copies[k].Add(Make(k, Aside));
        }
    }

    /// <summary>Starts the drops: the first after <see cref="FirstDrop"/>, then every <see cref="DropEvery"/>.</summary>
    public void StartBoxGenerate() => InvokeRepeating(nameof(BoxGenerate), FirstDrop, DropEvery);

    /// <summary>Drops one box of a random kind, unless the match is decided.</summary>
    public void BoxGenerate()
    {
        if (gm.GameIsOver) return;
        var k = Random.Range(0, 3);
        var at = new Vector3(k < Places.Length ? Places[k] : Vector2.Zero, 0f);
        if (_copies.Length != mBox.Length) Prepare(0);
        var box = FreeCopy(k);
        if (box is null) _copies[k].Add(Make(k, at));
        else
        {
            box.Transform.Position = at;
            box.SetActive(true);
        }
        Dropped++;
    }

    protected internal override void LateUpdate()
    {
        if (_settled) return;
        _settled = true;
        for (var k = 0; k < _copies.Length; k++)
            for (var i = 0; i < _copies[k].Count; i++)
                if (_copies[k][i].Transform.Position == Aside) _copies[k][i].SetActive(false);
    }

    private GameObject? FreeCopy(int k)
    {
        var copies = _copies[k];
        for (var i = 0; i < copies.Count; i++)
            if (!copies[i].IsDestroyed && !copies[i].ActiveSelf) return copies[i];
        return null;
    }

    // Under Ground, keeping its place in the world, then at Ground's own scale.
    private GameObject Make(int k, Vector3 at)
    {
        var box = Instantiate(mBox[k], at, 0f, Ground.Transform);
        box.Transform.LocalScale = Vector3.One;
        return box;
    }
}
