using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// Builds "CatCatchFish": a pond on a lawn, the fish leaping in its middle (hidden until the first tick),
/// the spawner, and four cats round the pond, one on each seat's quarter beside its button, each with its
/// score above it (top seats) or below it (bottom seats). Each seat wears the colour its result text names,
/// on its cat, its button, its key badge and its score: seat 1 blue, 2 red, 3 green, 4 purple.
/// <para>A cat ("Hand1" to "Hand4") carries its two faces, its arm, and its paw "Hand{n}Score": the paw is a
/// kinematic body tagged "Hand" with the seat's score holder, the fish a dynamic trigger, so a moving paw
/// touches the fish while the paws pass through each other. The player-count panel also offers
/// "RestartCatCatchFish", back to the game menu, in its top-left corner.</para>
/// </summary>
public static class CatCatchFishScene
{
    public const string Name = CatCatchFishGame.SceneName;

    // The view is 10 world units tall on the 1280x720 screen.
    private const float PixelsPerUnit = UiSystem.Height / 10f;
    private static readonly Vector2 ScoreSize = new(128, 80);
    private const float ScoreFromCat = 128f;
    private const float PawPictureSize = 0.95f;

    public static void Build(Engine e) => Build(e, CatCatchFishDefinition.Default);

    public static void Build(Engine e, CatCatchFishDefinition def)
    {
        // The manager comes first, so that it sees a seat's third point on the frame after the catch.
        var gm = e.CreateObject("GameManager").AddComponent<CatCatchFishGameManager>();
        gm.Definition = def;
        gm.BgAudio = AudioSource.AddTo(e.CreateObject("BgAudio", gm.Transform), "MusicPlayful", loop: true, volume: 0.5f);
        gm.sfx = SfxManager.AddTo(e.CreateObject("SfxManager"));

        SpriteRenderer.AddTo(e.CreateObject("Lawn"), CatCatchFishArt.Lawn(18.6f), new Vector2(18.6f), -30).Static = true;
        var pond = SpriteRenderer.AddTo(e.CreateObject("Pond"), CatCatchFishArt.Pond, new Vector2(8.8f, 6.4f), -20);
        pond.Transform.Position = new Vector3(def.FishSpot, 0);
        pond.Static = true;

        gm.gf = Spawner(e, gm, def);

        var screen = MatchScreen.Build(gm, CatCatchFishGame.Entry, gm.TwoPlayers, gm.ThreePlayers, gm.FourPlayers);
        MenuControl(gm);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            MatchScreen.PaintSeat(gm.Button(seat), def.SeatColour(seat));
            gm.ScoreDisplays[seat] = ScoreDisplay(screen.Hud, gm, def, seat);
            gm.Hands[seat] = Cat(e, gm, def, seat, screen.SeatButton(seat));
            var brain = gm.Hands[seat].AddComponent<CatCatchFishBrain>();
            brain.gf = gm.gf;
            screen.Computers.SetBrain(seat, brain);
        }
    }

    private static GenerateFish Spawner(Engine e, CatCatchFishGameManager gm, CatCatchFishDefinition def)
    {
        var splash = e.CreateObject("Splash");
        splash.Transform.Position = new Vector3(def.FishSpot, 0);
        var droplets = splash.AddComponent<ParticleSystem>();
        droplets.Preset = ParticlePreset.Burst;
        droplets.Tint = Color.Hex(0xBFE6FF);
        droplets.Scale = 0.8f;

        var pictures = FishArt.All();
        var fish = e.CreateObject("FishImage");
        fish.Transform.Position = new Vector3(def.FishSpot, 0);
        fish.AddBody(def.Fish);
        var leap = fish.AddComponent<Animation>();
        leap.Clip = AnimationClip.PopIn;
        var picture = e.CreateObject("Picture", fish.Transform);
        SpriteRenderer.AddTo(picture, pictures[1], new Vector2(def.FishPictureSize), 5);
        var swim = picture.AddComponent<Animation>();
        swim.Clip = AnimationClip.Bob;
        swim.Loop = true;
        swim.PlayOnAwake = true;

        var gf = e.CreateObject("GenerateFish").AddComponent<GenerateFish>();
        gf.FishImage = fish;
        pictures.CopyTo(gf.Fish, 0);
        gf.gm = gm;
        gf.Definition = def;
        gf.Leap = leap;

        var catcher = fish.AddComponent<CheckCollider>();
        catcher.gf = gf;
        catcher.Definition = def;
        catcher.Splash = droplets;
        fish.SetActive(false);
        return gf;
    }

    /// <summary>Seat <paramref name="seat"/>'s cat "Hand{seat}" on its quarter, hidden until the seat plays: its
    /// faces first (the holder's first two effects), then the arm, the body, the paw and the paw's pop.</summary>
    private static GameObject Cat(Engine e, CatCatchFishGameManager gm, CatCatchFishDefinition def, int seat, AxisTouchButton button)
    {
        var colour = def.SeatColour(seat);
        var towardsFish = def.SwipeDirection(seat);
        var angle = MathF.Atan2(towardsFish.Y, towardsFish.X) * Angles.RadToDeg;
        var hand = e.CreateObject("Hand" + seat);
        hand.Transform.Position = new Vector3(def.CatSpotOf(seat), 0);
        SeatFaces.AddInWorld(hand, new Vector2(MathF.Sign(towardsFish.X) * def.FaceOffset.X, def.FaceOffset.Y), def.FaceScale);

        var arm = SpriteRenderer.AddTo(e.CreateObject("Arm", hand.Transform), CatCatchFishArt.Arm(colour), new Vector2(1f, def.ArmWidth), 8);
        arm.Transform.LocalRotation = angle;
        SpriteRenderer.AddTo(e.CreateObject("Cat", hand.Transform), CatCatchFishArt.Cat(colour, towardsFish), new Vector2(def.CatPictureSize), 10);

        var paw = e.CreateObject("Hand" + seat + "Score", hand.Transform);
        paw.Tag = CheckCollider.HandTag;
        paw.Transform.LocalRotation = angle;
        SpriteRenderer.AddTo(paw, CatCatchFishArt.Paw(colour), new Vector2(PawPictureSize), 12);
        SeatBadge.OnActor(paw, seat, PawPictureSize * 0.4f, 13, colour);
        paw.AddBody(def.Paw);
        var holder = paw.AddComponent<ScoreUpdate>();
        holder.gm = gm;
        holder.Right = AudioSource.AddTo(paw, "Meow");
        holder.Wrong = AudioSource.AddTo(paw, "Hiss");
        gm.HandScores[seat] = paw;

        var pop = e.CreateObject("ScorePop" + seat, hand.Transform);
        SpriteRenderer.AddTo(pop, CatCatchFishArt.PlusOne, new Vector2(def.PopSize), 30);
        holder.Pop = pop.AddComponent<ScorePop>();
        holder.Pop.Paw = paw.Transform;
        holder.Pop.Definition = def;
        pop.SetActive(false);

        var swipe = hand.AddComponent<PawSwipe>();
        swipe.Paw = paw.Transform;
        swipe.Arm = arm;
        swipe.Seat = seat;
        swipe.Definition = def;
        swipe.Rest();

        var control = hand.AddComponent<CatchFish>();
        control.Hand = hand;
        control.gm = gm;
        control.ActionButton = button;
        hand.SetActive(false);
        return hand;
    }

    /// <summary>"ScoreDisplay{seat}": the seat's colour named over its score "Score{seat}Txt", upright above
    /// the cat at the top, below it at the bottom; hidden until the seat plays.</summary>
    private static GameObject ScoreDisplay(GameObject hud, CatCatchFishGameManager gm, CatCatchFishDefinition def, int seat)
    {
        var colour = def.SeatColour(seat);
        var cat = HudPoint(def.CatSpotOf(seat));
        var centre = cat + new Vector2(0, seat is 1 or 3 ? -ScoreFromCat : ScoreFromCat);
        var panel = UiBuild.Panel(hud, "ScoreDisplay" + seat, UiRect.At(Anchor.TopLeft, ScoreSize, centre - ScoreSize / 2f), colour.Darker(0.45f).WithAlpha(0.92f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Label(go, "Caption", UiRect.Edge(Anchor.Top, 26, 4), def.SeatName(seat), 22, colour.Lighter(0.35f)).Shadow = true;
        var score = MatchScreen.HudLabel(go, "Score" + seat + "Txt", UiRect.Stretch(4, 26, 4, 4), "0", 44, Color.White);
        gm.ScoreTexts[seat] = score;
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.Left, new(24, 24), new(8, 10)), SeatBadge.Score);
        go.SetActive(false);
        return go;
    }

    /// <summary>"RestartCatCatchFish" on the player-count panel's card: an interstitial, then the game menu.</summary>
    private static void MenuControl(CatCatchFishGameManager gm)
    {
        var card = gm.PlayerSelectionPanel.Transform.GetChild(0).GameObject;
        var face = UiBuild.Panel(card, "RestartCatCatchFish", UiRect.At(Anchor.TopLeft, new(56, 56), new(18, 18)), MatchTheme.Coral, 1f).GameObject;
        UiBuild.Label(face, "Arrow", UiRect.Stretch(0, 0, 2, 4), "←", 36, MatchTheme.Ink);
        face.AddComponent<Button>().Bind("RestartCatCatchFish", gm.RestartCatCatchFish);
    }

    // Where a world point shows on the 1280x720 screen (pixels from the top left).
    private static Vector2 HudPoint(Vector2 world) => new(UiSystem.Width / 2f + world.X * PixelsPerUnit, UiSystem.Height / 2f - world.Y * PixelsPerUnit);
}
