using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Runs the timed routines of plain objects, which cannot run routines themselves.</summary>
public class AsyncProcessor : Component
{
    public const string ObjectName = "AysncProcessor";
}
