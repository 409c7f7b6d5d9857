/*
 * Works out a clip's playing time by walking the chunks of a RIFF/WAVE file: the fmt chunk gives
 * the bytes per second, the data chunk's stated size is divided by it, and the samples themselves
 * are not read.
 */
using Makeover.Platform.Assets;

namespace Makeover.Platform.Audio;

/// <summary>Reads the length of a PCM WAV file from its header.</summary>
public static class WavInfo
{
    public static float ReadDuration(string path)
    {
        using var stream = AssetFile.OpenRead(path, "sound file", AssetFile.MaxSoundBytes);
        try
        {
            using var reader = new BinaryReader(stream);
            if (new string(reader.ReadChars(4)) != "RIFF") throw new AssetException($"sound file {path} is not a WAV file");
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE") throw new AssetException($"sound file {path} is not a WAV file");
            int byteRate = 0;
            // A chunk header takes 8 bytes, a four-letter name and a size, so a shorter tail ends
            // the walk instead of causing a read past the end.
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                string chunk = new(reader.ReadChars(4));
                int size = reader.ReadInt32();
                if (chunk == "fmt ")
                {
                    reader.ReadInt16(); // format
                    reader.ReadInt16(); // channels
                    reader.ReadInt32(); // sample rate
                    byteRate = reader.ReadInt32();
                    // The reads above took 12 bytes of the chunk, so a 16-byte one has 4 left to
                    // skip.
                    reader.BaseStream.Seek(size - 12, SeekOrigin.Current);
                }
                else if (chunk == "data")
                {
                    if (byteRate <= 0) throw new AssetException($"sound file {path} has no format before its data");
                    // For example, 176400 bytes at 88200 per second give 2 seconds; the cast keeps
                    // the fraction.
                    return size / (float)byteRate;
                }
                else reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
            throw new AssetException($"sound file {path} has no sound data");
        }
        catch (EndOfStreamException)
        {
            throw new AssetException($"sound file {path} is cut short");
        }
    }
}
