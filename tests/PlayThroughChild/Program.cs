using Engine.Config;
using Engine.Diagnostics;
using Game.frame;
using Game.Tests.playthrough;

// Plays one heroine's run on from whatever the configured folders hold (a fresh install plays it
// all), against the maker's server at "Services:BaseUrl", and prints each thing as it happens, one
// line each: "screen ...", "event ..." (what the player did), "checkpoint ..." ("day 5"), and
// "done" after the album that ends the run. The quit that the run itself asks for ends the process
// with ChildHands.RestartCode; the test starts it again. "Run:Heroine" is the heroine index,
// "Run:Aim" Happy or Normal, "Run:GameOutput" the game's program folder with its generated art.
Settings.Load(args);
if (!Settings.IsSet("Folders:Data") || !Settings.IsSet("Run:GameOutput"))
{
    Console.Error.WriteLine("usage: PlayThroughChild --Folders:Data=... --Folders:Cache=... --Services:BaseUrl=... --Run:GameOutput=... [--Run:Heroine=1] [--Run:Aim=Happy]");
    return 2;
}
Log.ToConsole = false;
var output = Console.Out;
InterfaceAtlases.LoadAll(Settings.Get("Run:GameOutput", ""));
var plan = new RunPlan(Settings.GetInt("Run:Heroine", 0), Enum.Parse<EndingAim>(Settings.Get("Run:Aim", nameof(EndingAim.Happy))));
var hands = new ChildHands(output);
var play = new PlayThrough(hands, new RunPolicy(plan.Aim), PrintedActs.To(output), new StoryFiles());
play.ScreenEntered += screen => output.WriteLine("screen " + screen);
play.Checkpoint += what => output.WriteLine("checkpoint " + what);
output.WriteLine("started");
GameScenes.Start();
play.ResumeRun(plan);
output.WriteLine("done");
return 0;
