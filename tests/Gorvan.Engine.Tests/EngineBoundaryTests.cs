/*
 * Keeps the engine free of a graphics backend: the assembly that holds Runtime must not reference
 * any Raylib assembly.
 */
namespace Gorvan.Engine.Tests;

public class EngineBoundaryTests
{
    [Fact]
    public void The_engine_references_no_graphics_library()
    {
        var references = typeof(Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(references, name => name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
