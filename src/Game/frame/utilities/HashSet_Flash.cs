namespace Game.frame;

/// <summary>A hash set under the name the game's code uses.</summary>
public class HashSet_Flash<T> : HashSet<T>
{
}
