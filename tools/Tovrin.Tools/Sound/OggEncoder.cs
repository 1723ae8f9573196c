/*
 * Pipes samples into the oggenc program as raw 16-bit PCM and waits for it to finish the file.
 * Write starts the process through Start, feeds its standard input, then closes that stream before
 * waiting. A program that cannot be started and a non-zero exit code both surface as an
 * IOException.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tovrin.Tools.Sound.Synthesis;

namespace Tovrin.Tools.Sound;

/// <summary>Writes samples to an Ogg Vorbis file through the <c>oggenc</c> program.</summary>
public static class OggEncoder
{
    private const int EffectQuality = 3;
    private const int StereoQuality = 2;

    public static void Write(float[][] channels, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var encoder = Start(channels.Length, file);
        // Disposing the writer flushes the buffer and closes oggenc's standard input; were it
        // still open at WaitForExit, both programs would wait for each other.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Length; i++)
            {
                // Raw PCM is interleaved, one sample of each channel in turn, so no channel may be
                // shorter than the first.
                foreach (var channel in channels)
                    input.Write((short)MathF.Round(channel[i] * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");
    }

    private static Process Start(int channels, string file)
    {
        // The serial number is random unless given, and would change every file at every rendering.
        string[] arguments =
        [
            "--quiet", "--raw", $"--raw-chan={channels}", $"--raw-rate={Waveform.Rate}", "--serial=1",
            $"--quality={(channels == 1 ? EffectQuality : StereoQuality)}", $"--output={file}", "-",
        ];
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception)
        {
            throw new IOException("Rendering sounds needs the program oggenc on the path: install vorbis-tools.");
        }
    }
}
