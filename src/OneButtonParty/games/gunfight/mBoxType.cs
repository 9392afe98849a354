using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>Tells a mystery box's kind; every box template carries one and the tag "mBox".</summary>
public sealed class mBoxType : Component
{
    /// <summary>The power-up a box holds; the gunner who takes it carries it out.</summary>
    public enum BoxType
    {
        /// <summary>Eight bullets at once, and again every 3 s while held.</summary>
        Bullets = 0,
        /// <summary>The bubble: no bullet kills for 10 s, and driving keeps it.</summary>
        Bubble = 1,
        /// <summary>Drives at 5.5 instead of 3.5 for 10 s.</summary>
        Speed = 2,
    }

    public BoxType BoxObjType;
}
