/*
 * Carries out one command of the maker's command line against the stores in a data folder. Run
 * joins the verbs into a command name and picks a handler; "serve" goes its own way and blocks
 * while the web server runs, whereas the others open the stores, seed them, do one job and write
 * the result to the given writer. A handler first reads the options it knows, then calls
 * RejectUnknown, and only then saves or queries, because that check judges by which options have
 * been read. Bad input surfaces as an ArgumentException; a normal return gives 0.
 */
using System.Globalization;
using System.Net;
using MakerServer.Ads;
using MakerServer.Coupons;
using MakerServer.Events;
using MakerServer.Hosting;
using MakerServer.Offerwall;
using MakerServer.Seed;
using MakerServer.Storage;

namespace MakerServer.Cli;

/// <summary>The commands of the maker's command line, each working on one data folder.</summary>
internal static class Commands
{
    /// <summary>
    /// The verbs must already be separated from the options: they are joined with single spaces, so
    /// "coupon" and "add" become "coupon add", and the match is case-sensitive. Failure is reported
    /// by exception, not by another return value.
    /// </summary>
    public static int Run(string[] verbs, Options options, string data, TextWriter output)
    {
        var command = string.Join(' ', verbs);
        // Serve builds its own ServerOptions from the command line, so it branches off before the
        // stores below are made with default ones.
        if (command == "serve") return Serve(options, data, output);
        var stores = new Stores(new ServerOptions(data), TimeProvider.System);
        SeedData.EnsureSeeded(stores);
        // The switch only chooses a delegate. Nothing of the command itself runs until the call
        // after it, and an unknown name throws with the usage text.
        Action run = command switch
        {
            "coupon add" => () => AddCoupon(stores, options, output),
            "coupon list" => () => WriteLines(output, options, stores.Coupons.List),
            "coupon uses" => () => CouponUses(stores, options, output),
            "event add" => () => AddEvent(stores, options, output),
            "event list" => () => WriteLines(output, options, stores.Events.List),
            "ad add" => () => AddAd(stores, options, output),
            "ad list" => () => WriteLines(output, options, () => stores.Ads.List().Select(a =>
                $"{a.Placement,-5}  {a.AppId}  first {a.FirstOrder} order {a.OrderNo} repeat {a.RepeatCount}{(a.Reservation ? " reservation" : "")}  {a.AppName}  {a.Image}")),
            "ad remove" => () => RemoveAd(stores, options, output),
            "app set" => () => SetApp(stores, options, output),
            "app list" => () => WriteLines(output, options, () => stores.Apps.List().Select(a => $"{a.Package}  {a.AppId}  {a.Version}{(a.Notice ? "  notice " + a.NoticeImage : "")}")),
            "cloud list" => () => WriteLines(output, options, () => CloudLines(stores)),
            "offer add" => () => AddOffer(stores, options, output),
            "offer list" => () => WriteLines(output, options, stores.Offerwall.List),
            "offer credit" => () => CreditOffer(stores, options, output),
            "offer balance" => () => OfferBalance(stores, options, output),
            _ => throw new ArgumentException($"Unknown command '{command}'.\n{CommandLine.Usage}"),
        };
        run();
        return 0;
    }

    /// <summary>
    /// Blocks in app.Run until the server shuts down. The size and rate options fall back to the
    /// defaults in ServerOptions when absent, and the public address falls back to the one derived
    /// from the listening URLs.
    /// </summary>
    private static int Serve(Options options, string data, TextWriter output)
    {
        var urls = options.Optional("urls") ?? "http://127.0.0.1:5080";
        var bundles = options.Optional("bundles");
        var cloudLimit = Positive(options, "cloud-limit", "bytes") ?? ServerOptions.DefaultMaxSnapshotBytes;
        var serverOptions = new ServerOptions(data, bundles, cloudLimit)
        {
            PublicAddress = PublicAddress.Normalize(options.Optional("public-address") ?? ListeningAddress(urls)),
            MaxFormBytes = Positive(options, "form-limit", "bytes") ?? ServerOptions.DefaultMaxFormBytes,
            NewUserIdsPerMinute = Positive(options, "user-ids-per-minute", "ids") ?? ServerOptions.DefaultNewUserIdsPerMinute,
        };
        // Must stay after the last option read and before the server is built: an option first
        // read below this line would be refused as unknown whenever someone gave it.
        options.RejectUnknown();
        var app = ServerApp.Build(serverOptions, urls);
        output.WriteLine($"Maker servers on {urls} (reached at {serverOptions.PublicAddress}), data in {Path.GetFullPath(data)}{(bundles != null ? ", bundles from " + Path.GetFullPath(bundles) : "")}");
        app.Run();
        return 0;
    }

    /// <summary>
    /// An absent option is null, which does not match "&lt;= 0", so it passes through the second
    /// arm and lets the caller's ?? supply a default. A given 0 or -1 throws.
    /// </summary>
    private static int? Positive(Options options, string name, string unit) => options.Int(name) switch
    {
        <= 0 => throw new ArgumentException($"Option --{name} needs a positive number of {unit}."),
        var value => value,
    };

    /// <summary>The one address that --urls names, for clients to reach; one that listens everywhere, or on a port yet to be picked, names none.</summary>
    private static string ListeningAddress(string urls)
    {
        var first = BindingAddress.Parse(urls.Split(';')[0]);
        var everywhere = first.Host is "*" or "+" || (IPAddress.TryParse(first.Host.Trim('[', ']'), out var ip) && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)));
        if (everywhere || first.Port == 0)
            throw new ArgumentException("Option --public-address is required when --urls names no single address that clients reach.");
        return $"{first.Scheme}://{first.Host}:{first.Port}{first.PathBase}/";
    }

    /// <summary>
    /// The clock is read once, so the default window is exactly 30 days. The default end counts
    /// from now, not from --start: a start 40 days ahead needs its own --end, or validation refuses
    /// the coupon. Without --max-uses the limit is null, and any number of players may use it once
    /// each.
    /// </summary>
    private static void AddCoupon(Stores stores, Options options, TextWriter output)
    {
        var now = DateTime.Now;
        var coupon = new CouponDefinition(options.Required("code"), options.Optional("package") ?? SeedData.GamePackage,
            options.Optional("desc") ?? "Coupon", options.Time("start") ?? now, options.Time("end") ?? now.AddDays(30),
            options.Int("max-uses"), Rewards(options));
        options.RejectUnknown();
        stores.Coupons.Create(coupon);
        // Prints the code in its stored form: "abcd-efgh" is shown as ABCDEFGH.
        output.WriteLine($"Coupon {CouponStore.Normalize(coupon.Code)} created for {coupon.Package}.");
    }

    /// <summary>
    /// Counts by code alone, without a package. A code that matches no coupon gives 0 and 0 instead
    /// of an error.
    /// </summary>
    private static void CouponUses(Stores stores, Options options, TextWriter output)
    {
        var code = options.Required("code");
        options.RejectUnknown();
        var (used, confirmed) = stores.Coupons.Uses(code);
        output.WriteLine($"used by {used}, confirmed by {confirmed}");
    }

    /// <summary>
    /// Works like AddCoupon, but the default window is 7 days from now and the name has no default.
    /// </summary>
    private static void AddEvent(Stores stores, Options options, TextWriter output)
    {
        var now = DateTime.Now;
        var definition = new EventDefinition(options.Required("id"), options.Optional("package") ?? SeedData.GamePackage,
            options.Required("name"), options.Time("start") ?? now, options.Time("end") ?? now.AddDays(7), Rewards(options));
        options.RejectUnknown();
        stores.Events.Create(definition);
        output.WriteLine($"Event {definition.EvtId} created for {definition.Package}.");
    }

    private static void AddAd(Stores stores, Options options, TextWriter output)
    {
        var folder = stores.Options.AdImageFolder;
        // Each picture argument becomes what ImportPicture returns, an address or a bare file
        // name, and that is what the ad keeps. The numbers left out become 0.
        var ad = new AdDefinition(options.Required("placement"), options.Required("app-id"), options.Required("name"), options.Required("package"),
            ImportPicture(options.Required("image"), folder), ImportPicture(options.Required("graphic"), folder), options.Required("link"),
            options.Int("first-order") ?? 0, options.Int("order") ?? 0, options.Int("repeat") ?? 0, options.Switch("reservation"));
        options.RejectUnknown();
        stores.Ads.Save(ad);
        output.WriteLine($"Ad {ad.AppId} saved in {ad.Placement}.");
    }

    /// <summary>
    /// Placement and app id together name the ad. Finding none is reported as an ordinary message,
    /// so the command still ends with 0.
    /// </summary>
    private static void RemoveAd(Stores stores, Options options, TextWriter output)
    {
        var placement = options.Required("placement");
        var appId = options.Required("app-id");
        options.RejectUnknown();
        output.WriteLine(stores.Ads.Remove(placement, appId) ? $"Ad {appId} removed from {placement}." : $"No ad {appId} in {placement}.");
    }

    /// <summary>
    /// The notice is on exactly when --notice-image is given; saving without it passes a notice
    /// flag of false and an empty image. The notice times are optional and stay null when left out.
    /// </summary>
    private static void SetApp(Stores stores, Options options, TextWriter output)
    {
        var image = options.Optional("notice-image");
        var app = new AppDefinition(options.Required("package"), options.Required("app-id"), options.Required("version"), image != null,
            options.Time("notice-start"), options.Time("notice-end"), image == null ? "" : ImportPicture(image, stores.Options.AdImageFolder));
        options.RejectUnknown();
        stores.Apps.Save(app);
        output.WriteLine($"Game {app.Package} saved as {app.AppId} {app.Version}.");
    }

    /// <summary>
    /// Prepend puts the account's own line before its indented snapshots, so an account with none
    /// still shows one line, ending in "0 snapshot(s)".
    /// </summary>
    private static IEnumerable<string> CloudLines(Stores stores) =>
        stores.Cloud.Accounts().SelectMany(a => a.Snapshots
            .Select(s => $"    {s.Name}  version {s.Version}  {s.Size} bytes  {s.Description}")
            .Prepend($"{a.AccountId}  {a.Package}  created {a.CreatedAt}  {a.Snapshots.Count} snapshot(s)"));
    /// <summary>
    /// Int returns null only for an absent option, so the throw after ?? is what makes --points
    /// mandatory. An offer without --lang is stored for any language, and one without --icon gets
    /// an empty icon.
    /// </summary>
    private static void AddOffer(Stores stores, Options options, TextWriter output)
    {
        var icon = options.Optional("icon");
        var offer = new OfferDefinition(options.Required("id"), options.Optional("package") ?? SeedData.GamePackage,
            options.Optional("lang") ?? OfferDefinition.AnyLanguage, options.Required("title"), options.Optional("desc") ?? "",
            options.Int("points") ?? throw new ArgumentException("Option --points is required."), options.Optional("link") ?? "",
            icon == null ? "" : ImportPicture(icon, stores.Options.AdImageFolder));
        options.RejectUnknown();
        stores.Offerwall.Save(offer);
        output.WriteLine($"Offer {offer.OfferId} saved for {offer.Package}: {offer.Points} points.");
    }

    /// <summary>What the advertiser's report does on a real network: the player completed the offer.</summary>
    private static void CreditOffer(Stores stores, Options options, TextWriter output)
    {
        var user = options.Required("user");
        var offerId = options.Required("id");
        var package = options.Optional("package") ?? SeedData.GamePackage;
        options.RejectUnknown();
        // Complete decides whether this call credits anything. The balance is read afterwards, so
        // it includes the new points; a code other than the two handled below is reported as a
        // missing offer.
        var (code, points) = stores.Offerwall.Complete(user, package, offerId);
        output.WriteLine(code switch
        {
            OfferwallCode.Yes => $"Credited {points} points to {user}; balance {stores.Offerwall.Balance(user, package)}.",
            OfferwallCode.AlreadyCompleted => $"{user} has already completed {offerId}; nothing credited.",
            _ => throw new ArgumentException($"There is no offer {offerId} for {package}."),
        });
    }

    private static void OfferBalance(Stores stores, Options options, TextWriter output)
    {
        var user = options.Required("user");
        var package = options.Optional("package") ?? SeedData.GamePackage;
        options.RejectUnknown();
        output.WriteLine($"{user}: {stores.Offerwall.Balance(user, package)} points");
    }

    /// <summary>Rewards written "kind:count:description".</summary>
    private static List<Reward> Rewards(Options options)
    {
        var rewards = new List<Reward>();
        foreach (var text in options.All("reward"))
        {
            // The limit of 3 leaves later colons in the description: "0:500:Gold: big" gives kind
            // 0, count 500 and "Gold: big". With fewer than two colons there are too few parts and
            // the text is refused.
            var parts = text.Split(':', 3);
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                throw new ArgumentException($"Reward '{text}' must be written kind:count:description, e.g. 0:500:500 Gold.");
            rewards.Add(new Reward(kind, count, parts[2]));
        }
        if (rewards.Count == 0) throw new ArgumentException("At least one --reward is required.");
        return rewards;
    }

    /// <summary>An address is kept as it is; a local picture is copied into the server's picture folder.</summary>
    private static string ImportPicture(string source, string folder)
    {
        // Addresses are returned untouched and not fetched; the scheme matches in either case.
        if (source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return source;
        if (!File.Exists(source)) throw new ArgumentException($"Picture '{source}' is neither an address nor an existing file.");
        var name = Path.GetFileName(source);
        Directory.CreateDirectory(folder);
        // Only the file name is kept, so a picture of the same name from another folder replaces
        // the one already there, and records that store that name then show the new picture.
        File.Copy(source, Path.Combine(folder, name), overwrite: true);
        return name;
    }

    /// <summary>
    /// The lines come as a function, so the stores are not queried until the options have been
    /// checked.
    /// </summary>
    private static void WriteLines(TextWriter output, Options options, Func<IEnumerable<string>> lines)
    {
        options.RejectUnknown();
        foreach (var line in lines()) output.WriteLine(line);
    }
}
