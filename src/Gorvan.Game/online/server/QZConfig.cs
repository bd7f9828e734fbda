namespace Brisel.VYX;

/// <summary>The publisher configuration compiled into the game.</summary>
public static partial class QZConfig
{
    /// <summary>The Thai edition; this edition is not it.</summary>
    public static readonly bool VersionThai = false;
}
