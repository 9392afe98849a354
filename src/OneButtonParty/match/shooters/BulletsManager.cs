using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A shooter's store of shots and its five shot icons (Gun Fight's gunners, Stone Fight's throwers). It
/// starts full; <see cref="OnFire"/> spends the highest shot, and from then on one comes back every second
/// until all five are back. Icon i shows exactly while shot i is in store.
/// </summary>
public sealed class BulletsManager : Component
{
    /// <summary>The shot icons, index 0 to 4.</summary>
    public GameObject[] Bullets = Array.Empty<GameObject>();
    /// <summary>Index of the highest shot in store: 4 when full, -1 when empty.</summary>
    public int CurrentBullet;
    /// <summary>One shot comes back this often.</summary>
    public float RefillSeconds = 1f;

    // The refill clock; it stands at 0 while the store is full.
    private float _timer;

    /// <summary>Shots in store.</summary>
    public int Shots => CurrentBullet + 1;

    protected internal override void Start() => CurrentBullet = Bullets.Length - 1;

    protected internal override void Update()
    {
        _timer += Clock.DeltaTime;
        if (_timer >= RefillSeconds)
        {
            _timer = 0f;
            if (CurrentBullet < Bullets.Length - 1)
            {
                CurrentBullet++;
                Bullets[CurrentBullet].SetActive(true);
            }
        }
        if (CurrentBullet == Bullets.Length - 1) _timer = 0f;
    }

    /// <summary>Spends the highest shot in store; the caller has checked that there is one.</summary>
    public void OnFire()
    {
        Bullets[CurrentBullet].SetActive(false);
        CurrentBullet--;
    }
}
