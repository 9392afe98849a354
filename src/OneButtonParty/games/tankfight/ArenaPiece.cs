using System.Numerics;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// One thing standing in an arena, in world units and degrees: a rock or tree of radius
/// <see cref="Size"/>.X; a rotator whose <see cref="Arms"/> spokes (2 a bar, 3 a star, 4 a cross) reach
/// <see cref="Size"/>.X from its pivot and are <see cref="Size"/>.Y thick; a wall of full size
/// <see cref="Size"/>. <see cref="Angle"/> turns rotators and walls.
/// </summary>
public readonly record struct ArenaPiece(ArenaPieceKind Kind, Vector2 At, Vector2 Size, float Angle = 0f, int Arms = 2)
{
    public static ArenaPiece Rock(float x, float y, float radius) => new(ArenaPieceKind.Rock, new(x, y), new(radius, radius));

    public static ArenaPiece Tree(float x, float y, float radius) => new(ArenaPieceKind.Tree, new(x, y), new(radius, radius));

    public static ArenaPiece Rotator(float x, float y, float reach, int arms, float angle = 0f, float thickness = 0.3f) =>
        new(ArenaPieceKind.Rotator, new(x, y), new(reach, thickness), angle, arms);

    public static ArenaPiece Wall(float x, float y, float width, float height, float angle = 0f) =>
        new(ArenaPieceKind.Wall, new(x, y), new(width, height), angle);

    public float Radius => Size.X;
}
