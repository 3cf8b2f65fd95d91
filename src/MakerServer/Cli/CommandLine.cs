/*
 * Turns the program's arguments into a command, its options and a data folder, and hands them to
 * Commands.Run, whose result becomes the exit code. Run answers help itself and turns bad
 * arguments and database constraint failures into a message on the error writer with a non-zero
 * code. Other exceptions pass through to the caller.
 */
using MakerServer.Hosting;
using Microsoft.Data.Sqlite;

namespace MakerServer.Cli;

/// <summary>
/// The maker's command line: run the servers, and create coupons, events, ad entries, offers and
/// game records in the data folder that the servers use.
/// </summary>
public static class CommandLine
{
    public const string DataFolderVariable = "MAKERSERVER_DATA";

    public const string Usage = """
        Usage: MakerServer <command> [options]     (every command takes --data <folder>)
          serve  [--urls http://127.0.0.1:5080] [--bundles <folder of asset bundles>] [--cloud-limit <bytes per snapshot>]
                 [--public-address <address clients reach, e.g. https://maker.example.com/>; default the --urls address]
                 [--form-limit <bytes per request>] [--user-ids-per-minute <new ids per client address>]
          coupon add --code <code> [--package <id>] [--desc <text>] [--start <time>] [--end <time>]
                     [--max-uses <n>] --reward <kind>:<count>:<description> [--reward ...]
          coupon list | coupon uses --code <code>
          event add --id <id> --name <text> [--package <id>] [--start <time>] [--end <time>] --reward ...
          event list
          ad add --placement front|mid|main|end --app-id <id> --name <text> --package <id> --image <file or URL>
                 --graphic <file or URL> --link <URL> [--first-order <n>] [--order <n>] [--repeat <n>] [--reservation]
          ad list | ad remove --placement <p> --app-id <id>
          app set --package <id> --app-id <id> --version <text> [--notice-image <file or URL> --notice-start <time> --notice-end <time>]
          app list
          cloud list                                (cloud accounts and their snapshots; tokens are never kept)
          offer add --id <id> --title <text> --points <n> [--desc <text>] [--link <http(s) URL>] [--icon <PNG file or URL>]
                    [--lang TW|JP|*] [--package <id>]
          offer list | offer credit --user <player id> --id <offer id> [--package <id>] | offer balance --user <player id> [--package <id>]
        Times are "yyyy-MM-dd HH:mm:ss" or yyyy-MM-dd, in the server's local time.
        A player id is the game's installation id ("SYSTEM_GUID"), shown at the foot of the offerwall.
        """;

    /// <summary>
    /// Returns 0 for requested help, 2 for missing or invalid arguments and 1 for a constraint
    /// failure; otherwise the command's own code.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Help is recognised only as the first argument. An empty command line prints the same
        // text but counts as a usage error.
        if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
        {
            output.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        try
        {
            // The verbs are the words before the first "--" argument: "coupon add --code X" gives
            // "coupon" and "add", and the options start at "--code". A command placed after an
            // option is therefore not seen as a verb.
            var verbs = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
            var options = new Options(args.Skip(verbs.Length));
            // The --data option wins over the environment variable, which wins over the per-user
            // default.
            var data = options.Optional("data") ?? Environment.GetEnvironmentVariable(DataFolderVariable) ?? DefaultDataFolder();
            return Commands.Run(verbs, options, data, output);
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            return 2;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // 19 is SQLite's constraint violation code; the filter lets other database errors
            // through.
            error.WriteLine("That entry already exists: " + e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Create makes the base folder when it is missing; without it GetFolderPath would return an
    /// empty string and the path would become relative to the working directory. The subfolder is
    /// only named here.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "corvalen-maker");

    internal static Stores Open(string data) => new(new ServerOptions(data), TimeProvider.System);
}
