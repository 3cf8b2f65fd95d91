using System.Reflection;
using Game.Tests.playthrough;

/// <summary>Prints each act of the player as it happens ("event ItemBought 0 1 False"), so a kill's last line tells how far the run got.</summary>
public class PrintedActs : DispatchProxy
{
    private TextWriter _output = TextWriter.Null;

    public static IPlayObserver To(TextWriter output)
    {
        var observer = Create<IPlayObserver, PrintedActs>();
        ((PrintedActs)(object)observer)._output = output;
        return observer;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        _output.WriteLine("event " + ActLine.Of(targetMethod!, args));
        return null;
    }
}
