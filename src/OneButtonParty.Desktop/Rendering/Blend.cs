namespace OneButtonParty.Desktop.Rendering;

/// <summary>OpenGL's blend factors and equation, for raylib's custom blending.</summary>
internal static class Blend
{
    public const int One = 1;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;
}
