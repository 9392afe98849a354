namespace OneButtonParty.Platform;

/// <summary>
/// Who plays each seat, a person or the computer, and the computer's level, kept in the settings store so
/// that a replay, a reloaded scene and the next run all keep it. "CpuSeat1" to "CpuSeat4" hold 1 for a
/// computer seat (a key never written reads 0: a person); "CpuLevel1" to "CpuLevel4" hold the level,
/// 1 easy, 2 normal, 3 hard, and any other value reads as normal, so a seat switched back to a person keeps
/// its level for next time.
/// </summary>
public static class SeatPlayers
{
    public const int Easy = 1;
    public const int Normal = 2;
    public const int Hard = 3;

    private static readonly string[] SeatKeys = { "CpuSeat1", "CpuSeat2", "CpuSeat3", "CpuSeat4" };
    private static readonly string[] LevelKeys = { "CpuLevel1", "CpuLevel2", "CpuLevel3", "CpuLevel4" };
    private static readonly string[] LevelNames = { "easy", "normal", "hard" };

    /// <summary>The settings key that says whether seat <paramref name="seat"/> (1 to 4) is the computer's.</summary>
    public static string SeatKey(int seat) => SeatKeys[Index(seat)];

    /// <summary>The settings key of seat <paramref name="seat"/>'s computer level.</summary>
    public static string LevelKey(int seat) => LevelKeys[Index(seat)];

    public static bool IsComputer(SettingsStore settings, int seat) => settings.GetInt(SeatKey(seat)) == 1;

    /// <summary>Seat <paramref name="seat"/>'s level, <see cref="Easy"/> to <see cref="Hard"/>.</summary>
    public static int Level(SettingsStore settings, int seat) => settings.GetInt(LevelKey(seat)) is var level and >= Easy and <= Hard ? level : Normal;

    /// <summary>Hands seat <paramref name="seat"/> to the computer at <paramref name="level"/>.</summary>
    public static void SetComputer(SettingsStore settings, int seat, int level)
    {
        settings.SetInt(SeatKey(seat), 1);
        settings.SetInt(LevelKey(seat), Math.Clamp(level, Easy, Hard));
    }

    /// <summary>Gives seat <paramref name="seat"/> back to a person; its level stays for next time.</summary>
    public static void SetPerson(SettingsStore settings, int seat) => settings.SetInt(SeatKey(seat), 0);

    /// <summary>"easy", "normal" or "hard" as a level; false for anything else.</summary>
    public static bool TryParseLevel(string name, out int level)
    {
        level = Array.IndexOf(LevelNames, name) + 1;
        return level >= Easy;
    }

    private static int Index(int seat)
    {
        if (seat < 1 || seat > InputSystem.SeatCount) throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4");
        return seat - 1;
    }
}
