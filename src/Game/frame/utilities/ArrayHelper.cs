using Engine.Diagnostics;

namespace Game.frame;

/// <summary>Grows and shrinks arrays by copying, for lists that scene data keeps as arrays.</summary>
public static class ArrayHelper
{
    /// <summary>Appends a new default-constructed element and returns it.</summary>
    public static T AddArrayElement<T>(ref T[]? array) where T : new() => AddArrayElement(ref array, new T());

    /// <summary>Replaces the array by a copy one longer with the element last; an absent array becomes one element.</summary>
    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        var grown = new T[(array?.Length ?? 0) + 1];
        array?.CopyTo(grown, 0);
        grown[^1] = elToAdd;
        array = grown;
        return elToAdd;
    }

    /// <summary>Replaces the array by a copy without the element at the index, keeping the others' order.</summary>
    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
        {
            Log.Warning("invalid index in DeleteArrayElement: " + index);
            return;
        }
        var shrunk = new T[array.Length - 1];
        Array.Copy(array, 0, shrunk, 0, index);
        Array.Copy(array, index + 1, shrunk, index, array.Length - index - 1);
        array = shrunk;
    }
}
