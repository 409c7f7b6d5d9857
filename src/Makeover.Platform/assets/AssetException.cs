namespace Makeover.Platform.Assets;

/// <summary>A missing or broken asset; the message names the file.</summary>
public sealed class AssetException(string message) : Exception(message);
