/*
 * Loads the listed GIFs into memory, adds one generated in code, and lets each decoder repeat
 * whole-file passes over the same bytes, so disk reads stay out of the timings. Each file's result
 * goes straight to a table row and is also added to totals, which the closing summary divides. The
 * literal keys "ours", "Magick.NET" and "SkiaSharp" must equal the decoders' Name values, or the
 * ratio lookups throw.
 */
using System.Diagnostics;
using GifDecode;

// Decodes the same GIF files with each decoder on one thread and prints frames and megapixels
// (whole canvases produced) per second, from the median time of one pass over a file, and our
// figures as ratios of theirs.
var folder = args.Length > 0 ? args[0] : Environment.GetEnvironmentVariable("GIF_CORPUS") ?? Path.Combine("..", "shared", "testdata", "gif");
string[] names =
[
    "wuffs/pjw-thumbnail.gif", "wuffs/hippopotamus.regular.gif", "wuffs/hat.gif", "wuffs/bricks-gray.gif",
    "wuffs/hibiscus.primitive.gif", "wuffs/hibiscus.regular.gif", "wuffs/harvesters.gif",
    "wuffs/gifplayer-muybridge.gif", "image-gif/interlaced.gif", "pillow/iss634.gif", "pillow/dispose_bgnd.gif",
];
// Files that do not exist are dropped without a message, so the totals cover just what was found.
var files = names.Select(n => Path.Combine(folder, n)).Where(File.Exists).Select(p => (Name: Path.GetFileName(p), Bytes: File.ReadAllBytes(p))).ToList();
// Tested before the generated file is added, because after that the list could not be empty.
if (files.Count == 0)
{
    Console.Error.WriteLine($"No benchmark GIFs found under {Path.GetFullPath(folder)} (pass the test-data folder as the argument).");
    return 1;
}
files.Add(("generated-ad.gif", AdLikeGif.Build()));

IFrameDecoder[] decoders = [new OurDecoder(), new MagickDecoder(), new SkiaDecoder()];
var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1.0;
var totals = decoders.ToDictionary(d => d.Name, _ => (Frames: 0.0, Pixels: 0.0, Time: 0.0));

Console.WriteLine($"{"file",-28} {"decoder",-11} {"frames/s",12} {"Mpx/s",10}");
foreach (var (name, bytes) in files)
{
    var perFile = new Dictionary<string, double>();
    foreach (var decoder in decoders)
    {
        var canvas = CanvasPixels(bytes);
        // An untimed pass: it supplies the frame count and takes the decoder's first-run cost.
        var frames = decoder.DecodeAll(bytes);
        // The median pass time: the machine may be shared, and the median ignores passes slowed by others.
        var passes = new List<double>();
        var watch = Stopwatch.StartNew();
        // Stops only when the time is spent and five passes are done, so a decoder needing 3 s a
        // pass still runs five times.
        while (watch.Elapsed.TotalSeconds < seconds || passes.Count < 5)
        {
            var start = Stopwatch.GetTimestamp();
            decoder.DecodeAll(bytes);
            passes.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        passes.Sort();
        // With an even count this is the upper middle: of 6 passes, the fourth fastest.
        var time = passes[passes.Count / 2];
        var t = totals[decoder.Name];
        totals[decoder.Name] = (t.Frames + frames, t.Pixels + frames * (double)canvas, t.Time + time);
        perFile[decoder.Name] = frames / time;
        Console.WriteLine($"{name,-28} {decoder.Name,-11} {frames / time,12:F0} {frames * (double)canvas / time / 1e6,10:F1}");
    }
    Console.WriteLine($"{"",-28} ours/Magick.NET {perFile["ours"] / perFile["Magick.NET"]:F2}x, ours/SkiaSharp {perFile["ours"] / perFile["SkiaSharp"]:F2}x");
}

Console.WriteLine();
Console.WriteLine("All files, one pass each (frames and megapixels over the summed median pass times):");
foreach (var (name, t) in totals)
    Console.WriteLine($"{name,-11} {t.Frames / t.Time,12:F0} frames/s {t.Pixels / t.Time / 1e6,10:F1} Mpx/s");
var ours = totals["ours"];
foreach (var other in new[] { "Magick.NET", "SkiaSharp" })
    Console.WriteLine($"ours / {other}: {(ours.Pixels / ours.Time) / (totals[other].Pixels / totals[other].Time):F2}x");
return 0;

// Width and height are little-endian 16-bit values at offsets 6 and 8 of the GIF header: bytes
// 0x40 0x01 give 64 + 256 = 320. The array must hold at least 10 bytes.
static long CanvasPixels(byte[] gif) => (long)(gif[6] | gif[7] << 8) * (gif[8] | gif[9] << 8);
