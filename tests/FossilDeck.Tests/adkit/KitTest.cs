using KioType;

namespace FossilDeck.Tests;

/// <summary>Runs the advertising kit against a Java side that only notes its calls and answers when told to.</summary>
public abstract class KitTest : EngineTest
{
    protected const int Unit = 900_001;

    private readonly NotedCalls java;

    protected KitTest(Func<RuntimeOptions, RuntimeOptions>? adjust = null) : this(new NotedCalls(), adjust)
    {
    }

    private KitTest(NotedCalls java, Func<RuntimeOptions, RuntimeOptions>? adjust)
        : base(options => (adjust?.Invoke(options) ?? options) with { OuterClass = java })
    {
        this.java = java;
        DataManager.Get().GuideIndex = DataManager.GuideDone;
    }

    protected static KioAdManager Manager => Scenes.Find<KioAdManager>()!;

    protected static KioResolve Adverts => KioGlobal.StartAds();

    /// <summary>Gives a key to a further record. Unless it says otherwise, its unit is <see cref="Unit"/>.</summary>
    protected void Place(string attributes)
    {
        var record = LibraryOf(("record.xml", $"<AdData {attributes} />")).Load<AdData>("record")!;
        record.param = record.param == 0 ? Unit : record.param;
        if (record.closeKey is not null)
            Manager.CreateKioShowAD(record, KioEditorTools.CloseEntry);
        Manager.CreateKioShowAD(record, KioEditorTools.ShowEntry);
    }

    /// <summary>Loads the kit and returns the calls that initialised its units.</summary>
    protected List<string> Load(Channel channel = Channel.OPPO)
    {
        Assets.Require<KioAdEditor>(KioAdEditor.AssetName).channel = channel;
        Assets.Require<SceneObject>("KioAdMananger").Copy();
        return CallsAfter(0.02);
    }

    /// <summary>Plays on, and hands over the calls that have not been handed over yet.</summary>
    protected List<string> CallsAfter(double seconds = 0.04)
    {
        Host.Play(seconds);
        List<string> calls = [.. java.Calls];
        java.Calls.Clear();
        return calls;
    }

    protected void Answer(string message, string type, int unit = Unit) =>
        Send(message, $$"""{"type":"{{type}}","param":"{{unit}}","msg":""}""");

    protected void Send(string message, string json)
    {
        NativeHost.Deliver("SDKManager", message, json);
        Host.Step();
    }

    private sealed class NotedCalls : INativeClass, INativeObject
    {
        public List<string> Calls { get; } = [];

        public INativeObject ObjectIn(string field) => this;

        public object? Call(string method, params object[] arguments)
        {
            Calls.Add($"{method}({string.Join(',', arguments)})");
            return null;
        }
    }
}
