using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The avatar tab's table: the avatar row, the six skill rows and the prestige row.</summary>
public class AvatarTableViewController : Component
{
    /// <summary>Fills the Avatar tab's container with the table and its data source.</summary>
    public static AvatarTableViewController Build(SceneObject container) => container.AddComponent<AvatarTableViewController>();
}
