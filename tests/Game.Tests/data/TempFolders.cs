using Engine.Config;
using Engine.Storage;

namespace Game.Tests.data;

/// <summary>A fresh data folder and packaged-resource folder for one test, removed afterwards.</summary>
public sealed class TempFolders : IDisposable
{
    public TempFolders()
    {
        Root = Directory.CreateTempSubdirectory("corvalen-data-").FullName;
        Data = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        Resources = Directory.CreateDirectory(Path.Combine(Root, "resources")).FullName;
        Settings.Override("Folders:Data", Data);
        Settings.Override(PackagedResources.RootSetting, Resources);
    }

    public string Root { get; }
    public string Data { get; }
    public string Resources { get; }

    /// <summary>Writes a packaged resource: path without extension, as the game names it.</summary>
    public void AddResource(string path, string xml)
    {
        var file = Path.Combine(Resources, path + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, xml);
    }

    public string DataFile(string name, string text)
    {
        var file = Path.Combine(Data, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        Settings.Override("Folders:Data", null);
        Settings.Override(PackagedResources.RootSetting, null);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A store file still open elsewhere; the temporary folder is cleaned by the system.
        }
    }
}
