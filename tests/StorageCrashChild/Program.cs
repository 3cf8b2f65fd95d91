using Engine.Config;
using Engine.Diagnostics;
using Game.data;

// Writes without end into the data folder given on the command line and prints the number of
// each write once it has returned, so the test that kills this process knows what was committed.
// "store": adds 1 gold, and every fifth write starts a new run; "progress": the steps of CrashSteps;
// "coupons": the maker server's coupon uses of CouponGrants, printed as user ids.
if (args.Length != 2 || args[0] is not ("store" or "progress" or "coupons"))
{
    Console.Error.WriteLine("usage: StorageCrashChild store|progress|coupons DATA_FOLDER");
    return 2;
}
Log.ToConsole = false;
Settings.Override("Folders:Data", args[1]);
var output = Console.Out;
if (args[0] == "coupons")
{
    await CouponGrants.Run(args[1], output);
    return 0;
}
if (args[0] == "progress")
{
    DataPaser.Instance.createPhotoData();
    DataPaser.Instance.getPhotoData();
}
output.WriteLine("ready");
output.Flush();
for (var step = 1; ; step++)
{
    if (args[0] == "store")
    {
        Prefs.setPrefsGold(1);
        if (step % 5 == 0) Prefs.dataReset(step / 5 % 5);
    }
    else
    {
        DataPaser.Instance.setPhotoData(CrashSteps.Photo(step));
    }
    output.WriteLine(step);
    output.Flush();
}
