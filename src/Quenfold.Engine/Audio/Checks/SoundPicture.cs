/*
 * Turns one clip into the bytes of a PNG, 1200 by 500 pixels, with time running left to right. The
 * samples are first folded to a single channel, and both halves of the picture read that array.
 * Each pixel column takes its stretch of samples from the same mapping, so a peak in the waveform
 * stands right above its spectrum. The spectrum comes from one windowed Fourier transform per
 * column, whose levels become colours.
 */
using SkiaSharp;

namespace Quenfold.Engine.Audio.Checks;

/// <summary>
/// A picture of a clip for eyes that cannot hear it: the waveform's envelope above, and below it a spectrogram on a
/// logarithmic frequency scale from 50 Hz to half the sample rate, brighter where it is louder.
/// </summary>
public static class SoundPicture
{
    public const string Extension = ".png";

    private const int Width = 1200, WaveHeight = 200, SpectrumHeight = 300, Window = 1024;
    private const double LowestHz = 50, FloorDb = -90;

    public static byte[] Encode(AudioClip clip)
    {
        var mono = Mono(clip);
        using var bitmap = new SKBitmap(Width, WaveHeight + SpectrumHeight);
        using (var canvas = new SKCanvas(bitmap))
        using (var spectrum = new SKBitmap(Width, SpectrumHeight) { Pixels = Spectrum(mono, clip.SampleRate) })
        using (var image = SKImage.FromBitmap(spectrum))
        {
            canvas.Clear(new SKColor(16, 18, 24));
            // The wave goes first: a sample at -1 reaches just past its 200-pixel band, and the
            // spectrum drawn next covers that.
            DrawWave(canvas, mono);
            canvas.DrawImage(image, 0, WaveHeight, SKSamplingOptions.Default);
        }
        using var picture = SKImage.FromBitmap(bitmap);
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static float[] Mono(AudioClip clip)
    {
        var samples = clip.Samples;
        if (clip.Channels == 1)
            return samples;
        // Read as interleaved left and right; averaging keeps two equal channels at their own
        // level.
        var mono = new float[clip.FrameCount];
        for (var n = 0; n < mono.Length; n++)
            mono[n] = 0.5f * (samples[2 * n] + samples[2 * n + 1]);
        return mono;
    }

    private static void DrawWave(SKCanvas canvas, float[] mono)
    {
        using var wave = new SKPaint { Color = new SKColor(120, 200, 255), StrokeWidth = 1 };
        using var ceiling = new SKPaint { Color = new SKColor(255, 90, 90, 120), StrokeWidth = 1 };
        var middle = WaveHeight / 2f;
        foreach (var level in new[] { Synthesis.Levels.Ceiling, -Synthesis.Levels.Ceiling })
            canvas.DrawLine(0, middle - level * middle, Width, middle - level * middle, ceiling);
        for (var x = 0; x < Width; x++)
        {
            var (from, to) = Span(mono.Length, x);
            // Both start at 0, so a column's line always touches the middle; the extra pixel below
            // keeps a silent column visible.
            float low = 0, high = 0;
            for (var n = from; n < to; n++)
                (low, high) = (MathF.Min(low, mono[n]), MathF.Max(high, mono[n]));
            canvas.DrawLine(x, middle - high * middle, x, middle - low * middle + 1, wave);
        }
    }

    private static readonly double[] Hann = Enumerable.Range(0, Window).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Window - 1))).ToArray();
    /// <summary>
    /// Half a window of factors serves the largest stage; smaller stages step through the same
    /// table with a stride.
    /// </summary>
    private static readonly double[] TwiddleCos = Enumerable.Range(0, Window / 2).Select(k => Math.Cos(-2 * Math.PI * k / Window)).ToArray();
    private static readonly double[] TwiddleSin = Enumerable.Range(0, Window / 2).Select(k => Math.Sin(-2 * Math.PI * k / Window)).ToArray();

    private static SKColor[] Spectrum(float[] mono, int sampleRate)
    {
        var re = new double[Window];
        var im = new double[Window];
        var highest = sampleRate / 2.0;
        // Rows are spaced by equal frequency ratios, highest on top. At 48 kHz the top row works
        // out at bin 512 and is held to 511; the bottom row, 50 Hz, gives 1.07 and so bin 1.
        var bins = Enumerable.Range(0, SpectrumHeight).Select(y =>
            Math.Clamp((int)Math.Round(LowestHz * Math.Pow(highest / LowestHz, 1 - (double)y / (SpectrumHeight - 1)) / sampleRate * Window), 1, Window / 2 - 1)).ToArray();
        var pixels = new SKColor[Width * SpectrumHeight];
        for (var x = 0; x < Width; x++)
        {
            var (from, to) = Span(mono.Length, x);
            var centre = (from + to) / 2 - Window / 2;
            for (var i = 0; i < Window; i++)
            {
                var n = centre + i;
                re[i] = n >= 0 && n < mono.Length ? mono[n] * Hann[i] : 0;
                // The transform leaves its result in both arrays, so this one must be cleared for
                // every column.
                im[i] = 0;
            }
            Fft(re, im);
            for (var y = 0; y < SpectrumHeight; y++)
            {
                var bin = bins[y];
                // A full-scale sine through the Hann window peaks near 1024 / 4 in its bin, so
                // this factor brings it to 1, which is 0 dB.
                var magnitude = Math.Sqrt(re[bin] * re[bin] + im[bin] * im[bin]) * 4 / Window;
                var db = 20 * Math.Log10(Math.Max(magnitude, 1e-9));
                var t = Math.Clamp((db - FloorDb) / -FloorDb, 0, 1);
                pixels[y * Width + x] = new SKColor((byte)(255 * Math.Pow(t, 0.7)), (byte)(200 * t * t), (byte)(80 + 120 * (1 - t) * t));
            }
        }
        return pixels;
    }

    /// <summary>
    /// A column gets at least one sample, so in clips shorter than the picture neighbours share
    /// one. The product needs a long: a minute at 48 kHz times column 1199 is about 3.45 billion,
    /// beyond an int.
    /// </summary>
    private static (int From, int To) Span(int length, int column) =>
        ((int)((long)length * column / Width), Math.Max((int)((long)length * column / Width) + 1, (int)((long)length * (column + 1) / Width)));

    /// <summary>An in-place radix-2 transform of <see cref="Window"/> values.</summary>
    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        // Puts the values in bit-reversed order, with j counting in mirrored bits: for 1024
        // values, index 1 swaps with 512. Testing i < j swaps each pair once. The length must be a
        // power of two.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var stride = n / size;
            for (var start = 0; start < n; start += size)
            {
                for (var k = 0; k < size / 2; k++)
                {
                    var (wr, wi) = (TwiddleCos[k * stride], TwiddleSin[k * stride]);
                    var (a, b) = (start + k, start + k + size / 2);
                    // The product is held aside because b is overwritten first, while a must still
                    // have its old value for both results.
                    var tr = re[b] * wr - im[b] * wi;
                    var ti = re[b] * wi + im[b] * wr;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
            }
        }
    }
}
