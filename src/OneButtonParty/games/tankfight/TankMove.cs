using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// A tank, driven by one button. Left alone it turns on the spot, 4 degrees a frame. Every press fires a
/// shell and reverses the turn, and the turn pauses for 0.1 s; a press held 0.15 s drives the tank straight
/// at 2.57 units a second the way its barrel points (against its own up), until release, which freezes its
/// rotation and lets it slide on, slowed by its damping (which holds only while it is not driving, so a
/// drive covers its full speed). Behind the quit panel it neither turns nor drives, but a press still fires;
/// once the match is decided it no longer fires or drives, though it still turns, and no shell knocks it out. A
/// tank held where it may not drive glides to a stop on its damping.
/// <para>A shell of another colour knocks it out: it greys at once, its button goes in three- and four-player
/// matches, and on its next frame it freezes, explodes and reports to the manager by its name.</para>
/// <para>Children: the muzzle <see cref="FirePoint"/> first (with its flash), the explosion second.</para>
/// </summary>
public sealed class TankMove : OneButtonDriver
{
    public TankSfx ts = null!;
    public TankFightGameManager gm = null!;
    /// <summary>The knock-out sound.</summary>
    public AudioSource BlastSfx = null!;
    /// <summary>The driving sound, a loop.</summary>
    public AudioSource RunSfx = null!;
    /// <summary>Where fired shells go.</summary>
    public GameObject FiredBullet = null!;
    /// <summary>The muzzle: shells start at its position and with its rotation, flying along its up.</summary>
    public GameObject FirePoint = null!;
    public TankType TankObjType;
    /// <summary>The shell template; its copies carry this tank's shell tag.</summary>
    public Template Bullet = null!;
    /// <summary>The knock-out has been carried out and reported.</summary>
    public bool CallComplete;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    // The driving sound is wanted.
    private bool _runWanted;
    private bool _isPlaying;
    private TemplatePool _shells = null!;
    private ParticleSystem? _flash;
    private SpriteRenderer _image = null!;

    /// <summary>The tank's drawing, which greys when it is knocked out.</summary>
    public SpriteRenderer Image => _image;

    protected internal override void Awake()
    {
        _shells = TemplatePool.For(FiredBullet, Bullet);
        _flash = FirePoint.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _image = GetComponent<SpriteRenderer>()!;
        TurnPerFrame = Definition.TurnStep;
        TurnPause = Definition.TurnPause;
        DriveAfter = Definition.DriveAfter;
        DriveFactor = Definition.DriveFactor;
    }

    protected internal override void Update()
    {
        Timer += Clock.DeltaTime;
        // Behind the quit panel a press still fires, but nothing turns or drives; once decided nothing fires.
        if (!isDie) Steer(mayFire: !gm.GameIsOver, mayTurn: !gm.Exiting, mayDrive: !gm.Exiting && !gm.GameIsOver);
        if (gm.GameIsOver && _isPlaying) StopTankSfx();
        if (_runWanted && !_isPlaying) PlayTankSfx();
        else if (!_runWanted && _isPlaying) StopTankSfx();
        if (isDie && !CallComplete) KnockOut();
    }

    protected override void OnPress() => Fire();

    protected override void OnRelease() => _runWanted = false;

    protected override void AfterTurn()
    {
        if (gm.GameIsOver && _isPlaying) StopTankSfx();
        else if (_isPlaying && gm.Exiting) StopTankSfx();
    }

    protected override void OnDrive() => _runWanted = true;

    /// <summary>Fires one shell from the muzzle (not once the match is decided), with the flash, the log line
    /// "Fire" and the fire sound.</summary>
    public void Fire()
    {
        if (gm.GameIsOver) return;
        _flash?.Play();
        var muzzle = FirePoint.Transform;
        var shell = _shells.Take(muzzle.Position, muzzle.Rotation);
        shell.Transform.LocalScale = new Vector3(Definition.ShellScale);
        Log.Write("Fire");
        ts.TankFireSfx();
    }

    /// <summary>Starts the driving sound, unless the match is decided, sound is off or the quit panel is open.</summary>
    public void PlayTankSfx()
    {
        if (gm.GameIsOver || !SoundSwitches.EffectsOn(Settings) || gm.Exiting) return;
        _isPlaying = true;
        RunSfx.Play();
    }

    public void StopTankSfx()
    {
        _isPlaying = false;
        RunSfx.Stop();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        // Shells of every colour but the tank's own knock it out.
        // Once the match is decided nobody is knocked out any more: a shell still in flight would wreck the winner.
        if (isDie || gm.GameIsOver || !TankSeats.IsShellTag(tag) || tag == TankSeats.ShellTag(TankObjType)) return;
        isDie = true;
        // A wreck's engine falls silent, even if its button was held as it was hit.
        _runWanted = false;
        if (!gm.Exiting) BlastSfx.PlayEffect();
        _image.Color = Definition.Out;
        if (gm.PlayingThree || gm.PlayingFour) gm.Button(TankSeats.ButtonSeat(TankObjType)).SetActive(false);
    }

    private void KnockOut()
    {
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        if (Transform.ChildCount > 1) Transform.GetChild(1).GameObject.GetComponent<ParticleSystem>()?.Play();
        CallComplete = true;
        var seat = TankSeats.FlagSeat(Name);
        if (seat != 0) gm.SetOut(seat);
        gm.checkGameStatus();
    }
}
