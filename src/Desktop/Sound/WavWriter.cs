/*
 * Streams samples to disk before their total is known: the constructor writes a header with zero
 * sizes, Write appends samples and counts their bytes, and Dispose goes back to write the same 44
 * bytes with the final count.
 */
namespace Desktop.Sound;

/// <summary>Writes interleaved stereo float samples to a 16-bit PCM WAV file; the header is completed on dispose.</summary>
sealed class WavWriter : IDisposable
{
    const int Channels = 2;
    const int BytesPerSample = 2;

    readonly FileStream file;
    readonly BinaryWriter writer;
    readonly int sampleRate;
    long dataBytes;

    public WavWriter(string path, int sampleRate)
    {
        this.sampleRate = sampleRate;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        file = new FileStream(path, FileMode.Create, FileAccess.Write);
        writer = new BinaryWriter(file);
        WriteHeader();
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        // Clamped first, as a short cannot hold values past full scale; the cast cuts the
        // fraction, so 0.5 becomes 16383.
        foreach (var s in stereo) writer.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        dataBytes += stereo.Length * BytesPerSample;
    }

    void WriteHeader()
    {
        writer.Write("RIFF"u8);
        // The bytes after this field: 36 of header plus the samples, so 4096 bytes of data give
        // 4132. A total too large for 32 bits stays at the maximum.
        writer.Write((uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write((uint)Math.Min(uint.MaxValue, dataBytes));
    }

    public void Dispose()
    {
        file.Position = 0;
        WriteHeader();
        writer.Dispose();
    }
}
