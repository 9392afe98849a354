using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Compiles the code that draws a frame on a worker thread while the window opens, so that the first
/// frame does not stop for the JIT method by method. It runs none of that code and touches no window.</summary>
public static class DrawingWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Compiles, on a thread that nothing waits for: what is still uncompiled when a frame needs it is
    /// compiled then, as it would have been.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A trimmed build keeps the game's own assemblies whole.")]
    public static void Run()
    {
        foreach (var type in typeof(DrawingWarmUp).Assembly.GetTypes())
            if (IsDrawing(type)) Compile(type);
    }

    private static bool IsDrawing(Type type) =>
        type.Namespace is "OneButtonParty.Desktop.Rendering" or "OneButtonParty.Desktop.Input"
        || type == typeof(GameWindow) || type == typeof(FixedStepper);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A trimmed build keeps the game's own assemblies whole.")]
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
            {
                // Left for the JIT to compile when it is first called.
            }
        }
    }
}
