using Makeover.Platform.Audio;

namespace Makeover.Platform.Engine;

/// <summary>What a host decides for a run: seed, data folder, audio and system services.</summary>
public sealed record EngineOptions
{
    public int Seed { get; init; } = 1;
    public string? DataDirectory { get; init; }
    public IAudioBackend? Audio { get; init; }
    public ISystemServices? System { get; init; }
    public bool EchoLog { get; init; } = true;

    /// <summary>Makes the run's ad service; without one, house ads without cards (every load fails).</summary>
    public Func<SceneEngine, Ads.IAdService>? Ads { get; init; }

    /// <summary>Where art, sounds and the font are; the folder next to the program when null.</summary>
    public Assets.AssetLibrary? Assets { get; init; }

    /// <summary>Draws a camera's view into an image; null where no renderer is available.</summary>
    public Rendering.IOffscreenRenderer? Renderer { get; init; }

    /// <summary>PNG and JPEG encoding and decoding; null where no codec is available.</summary>
    public Rendering.IImageCodec? Codec { get; init; }
}
