namespace Gorvan.Engine.Content;

/// <summary>
/// Bundle and asset names come from addresses and downloaded manifests; only plain names may reach
/// the cache folder or the zip lookup.
/// </summary>
public static class ContentNames
{
    public const int MaxLength = 128;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        if (name[0] == '.' || name.Contains("..")) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        return true;
    }

    /// <summary>A file inside a bundle: plain names separated by "/", never absolute or climbing.</summary>
    public static bool IsValidEntryPath(string? path) =>
        !string.IsNullOrEmpty(path) && path.Length <= 512 && path.Split('/').All(IsValid);

    public static string Require(string? name, string what) =>
        IsValid(name) ? name! : throw new BundleFormatException($"invalid {what} name \"{name}\"");
}

/// <summary>A bundle that cannot be used: bad zip, missing or wrong manifest, missing file.</summary>
public sealed class BundleFormatException(string message, Exception? inner = null) : Exception(message, inner);
