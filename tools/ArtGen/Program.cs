using ArtGen.Catalogue;
using ArtGen.Output;

// ArtGen sheet <file.png>        renders the contact sheet of figures, faces, backgrounds and illustrations
// ArtGen generate <folder>       writes Bundles/*.assetBundle and the atlases Atlas/ui_N.png + ui_N.json
// ArtGen render <folder> <name>...  writes the named pictures as PNG files, to look at one closely
// ArtGen bench                   times the whole catalogue on one core and on all cores
// ArtGen list                    prints every catalogue name with where it goes
var command = args.Length > 0 ? args[0] : "help";
try
{
    return Run(command);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or KeyNotFoundException or AggregateException)
{
    // A wrong name or an unwritable folder ends with one clear line, not a stack trace.
    Console.Error.WriteLine($"ArtGen {command} failed: {(e is AggregateException a ? a.InnerExceptions[0].Message : e.Message)}");
    return 1;
}

int Run(string command)
{
    switch (command)
    {
        case "sheet":
            var file = args.Length > 1 ? args[1] : "contact-sheet.png";
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var pictures = Generator.Run(GameAssets.All.OfType<PictureEntry>());
            Console.WriteLine($"Drew {pictures.Pictures.Count} pictures in {clock.Elapsed.TotalSeconds:F1} s.");
            File.WriteAllBytes(file, ContactSheet.Render(pictures));
            Console.WriteLine($"Contact sheet written to {Path.GetFullPath(file)}.");
            return 0;
        case "generate":
            AssetFolder.Write(args.Length > 1 ? args[1] : "generated-assets", Console.WriteLine);
            return 0;
        case "render" when args.Length > 2:
            Directory.CreateDirectory(args[1]);
            foreach (var picture in Generator.Run(args.Skip(2).Select(GameAssets.Find)).Pictures)
                File.WriteAllBytes(Path.Combine(args[1], picture.Entry.Name.Replace('/', '_') + ".png"), Raster.ToPng(picture.Texture));
            return 0;
        case "bench":
            Bench.Run(Console.WriteLine);
            return 0;
        case "list":
            foreach (var e in GameAssets.All) Console.WriteLine($"{e.Name}\t{e.Placement}\t{(e.Heroine > 0 ? e.Heroine : "")}");
            return 0;
        default:
            Console.Error.WriteLine("Usage: ArtGen sheet [file.png] | generate [folder] | render <folder> <name>... | bench | list");
            return command == "help" ? 0 : 2;
    }
}
