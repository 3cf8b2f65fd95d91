using System.Collections;
using System.Reflection;

namespace Game.Tests.playthrough;

/// <summary>An act of the player on one line: the observer call and its plain arguments ("ItemBought 0 1 False"); lists show as "[...]".</summary>
public static class ActLine
{
    public static string Of(MethodInfo method, object?[]? args) =>
        string.Join(" ", [method.Name, .. (args ?? []).Select(a => a is IEnumerable and not string ? "[...]" : a?.ToString()?.ReplaceLineEndings(" "))]);
}
