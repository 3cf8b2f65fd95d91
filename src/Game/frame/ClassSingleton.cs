namespace Game.frame;

/// <summary>A plain object, made with T's default constructor on first access, living until the process ends.</summary>
public abstract class ClassSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public virtual void Init()
    {
    }
}
