/*
 * Builds the whole file in memory, a 44-byte header followed by the samples, and only then writes
 * it to disk, replacing an existing file. BinaryWriter emits little-endian numbers, as WAV
 * requires.
 */
using System.Text;

namespace SoundForge;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file.</summary>
public static class WavWriter
{
    public static void Write(string path, Clip clip)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        const short blockAlign = channels * bitsPerSample / 8;
        int dataBytes = clip.Length * blockAlign;

        using var stream = new MemoryStream(44 + dataBytes);
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out the 8 bytes already written: 44 - 8 = 36, plus the data.
            writer.Write(36 + dataBytes);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1); // PCM
            writer.Write(channels);
            writer.Write(clip.Rate);
            writer.Write(clip.Rate * blockAlign);
            writer.Write(blockAlign);
            writer.Write(bitsPerSample);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            // Samples beyond full scale are clipped, not wrapped: 1.2 becomes 39320, then 32767.
            foreach (double sample in clip.Samples)
                writer.Write((short)Math.Clamp(Math.Round(sample * 32767), -32768, 32767));
        }
        File.WriteAllBytes(path, stream.ToArray());
    }
}
