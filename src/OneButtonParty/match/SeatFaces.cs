using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The per-seat faces of the free-for-all games: a holder object (a seat's button, hand or badge) carries
/// two child effects, the happy face first and the crying face second; at the end the winner's holder
/// smiles and every other seat's holder cries. A holder may be a piece of the screen (a seat's button) or an
/// actor in the world (a seat's hand).
/// </summary>
public static class SeatFaces
{
    /// <summary>Adds the two faces to <paramref name="holder"/>, rising from <paramref name="centre"/> (pixels
    /// from the holder's top-left corner).</summary>
    public static void Add(GameObject holder, Vector2 centre, float scale)
    {
        Face(holder, "Happy", centre, ParticlePreset.EmojiHappy, scale);
        Face(holder, "Cry", centre, ParticlePreset.EmojiCry, scale);
    }

    /// <summary>Adds the two faces to <paramref name="holder"/>, an object in the world, rising from
    /// <paramref name="offset"/> (world units from the holder).</summary>
    public static void AddInWorld(GameObject holder, Vector2 offset, float scale)
    {
        WorldFace(holder, "Happy", offset, ParticlePreset.EmojiHappy, scale);
        WorldFace(holder, "Cry", offset, ParticlePreset.EmojiCry, scale);
    }

    /// <summary>Plays <paramref name="holder"/>'s happy or crying face.</summary>
    public static void Play(GameObject holder, bool happy) => ChildEffect(holder, happy ? 0 : 1)?.Play();

    /// <summary>The result's faces for a match of <paramref name="count"/> players: the holder of
    /// <paramref name="winner"/> smiles, every other seat's of the count cries.</summary>
    public static void PlayResult(PerSeat<GameObject> holders, int count, int winner)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Play(holders[seats[i]], happy: seats[i] == winner);
    }

    /// <summary>Stops and clears both of <paramref name="holder"/>'s faces.</summary>
    public static void Clear(GameObject holder)
    {
        for (var i = 0; i < 2; i++)
        {
            var effect = ChildEffect(holder, i);
            effect?.Stop();
            effect?.Clear();
        }
    }

    /// <summary>The <paramref name="index"/>-th particle effect among <paramref name="holder"/>'s children.</summary>
    public static ParticleSystem? ChildEffect(GameObject holder, int index)
    {
        var t = holder.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var effect = t.GetChild(i).GameObject.GetComponent<ParticleSystem>();
            if (effect is null) continue;
            if (index == 0) return effect;
            index--;
        }
        return null;
    }

    private static void Face(GameObject holder, string name, Vector2 centre, ParticlePreset preset, float scale)
    {
        var at = UiBuild.Group(holder, name, new RectLayout(Vector2.Zero, Vector2.Zero, centre - new Vector2(5f), centre + new Vector2(5f))).GameObject;
        Effect(at, preset, scale);
    }

    private static void WorldFace(GameObject holder, string name, Vector2 offset, ParticlePreset preset, float scale)
    {
        var at = holder.Engine.CreateObject(name, holder.Transform);
        at.Transform.LocalPosition = new Vector3(offset, 0f);
        Effect(at, preset, scale);
    }

    private static void Effect(GameObject at, ParticlePreset preset, float scale)
    {
        var effect = at.AddComponent<ParticleSystem>();
        effect.Preset = preset;
        effect.Scale = scale;
    }
}
