namespace Gorvan.Engine.Hosting;

/// <summary>Draws the runtime's world and interface after each frame.</summary>
public interface IRenderer
{
    void Render(Runtime runtime);
}
