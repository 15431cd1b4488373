using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Meta.Tutorials;

/// <summary>A host with an in-memory storage for the variables the small views read.</summary>
internal sealed class TutorialsFixture : IDisposable
{
    private readonly BinaryDataStorage _storage;

    public TutorialsFixture()
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        _storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), Host.Log, Host.WallClock);
    }

    public GameHost Host { get; }

    public SavedDataIntObject Int(string name, int value)
    {
        var variable = new SavedDataIntObject(name, Host.Log);
        variable.sourceData.objTarget = _storage;
        variable.Value = value;
        return variable;
    }

    public SavedDataBoolObject Bool(string name, bool value)
    {
        var variable = new SavedDataBoolObject(name, Host.Log);
        variable.sourceData.objTarget = _storage;
        variable.Value = value;
        return variable;
    }

    /// <summary>An inactive object, so its components are set up before they wake.</summary>
    public SceneObject Inactive(string name)
    {
        var holder = Host.CreateObject(name);
        holder.SetActive(false);
        return holder;
    }

    public void Dispose() => Host.Dispose();
}
