namespace Orvel.Resource;

/// <summary>
/// Brings a bundle and its dependencies into the cache; it opens nothing. The loader reports files while holding its own
/// lock, so it is never asked for one while this manager's lock is held.
/// </summary>
public class BundleMgr(ResMgr owner)
{
    private readonly Lock syncRoot = new();
    private readonly OrderedDictionary<string, Loading> loadingMap = [];

    /// <summary>Requests made by a listener while a completion was being handed out.</summary>
    private readonly OrderedDictionary<string, List<BundleLoadListener>> waitMap = [];
    private bool in_call_back;

    public ResLoader Loader => owner.Loader;

    public BundleDepMap DepMap => owner.BundleDepMap;

    public void Start() { }

    public void Update() => UpdateWaitMap();

    public void Shutdown() => Clear();

    public void Clear()
    {
        lock (syncRoot)
            loadingMap.Clear();
    }

    /// <summary>The listener is called once: within the call when no file is missing.</summary>
    public void GetBundle(string? name, BundleLoadListener? listener)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Info("illegal bundle name");
            return;
        }

        if (listener is null)
        {
            Log.Error("listener is null");
            return;
        }

        var missing = GetRemoteBundles(name);
        bool isAvailable, mustRequest = false;
        lock (syncRoot)
        {
            loadingMap.TryGetValue(name, out var loading);
            isAvailable = missing.Count == 0 || loading is { Missing: [] };
            if (!isAvailable)
            {
                if (in_call_back)
                    waitMap.Append(name, listener);
                else if (loading is not null)
                    loading.Listeners.Add(listener);
                else
                    mustRequest = loadingMap.TryAdd(name, new Loading([.. missing], [listener]));
            }
        }

        if (isAvailable)
            listener.Answer(name, 0);
        else if (mustRequest)
            Request(missing);
    }

    /// <summary>The files that the bundle still needs: its dependencies, then itself.</summary>
    public List<string> GetRemoteBundles(string name) =>
        [.. (DepMap.GetDepBundles(name) ?? []).Append(name).Where(file => !Loader.IsResCached(file))];

    /// <summary>The loader's report on one file. May run on any thread.</summary>
    public void OnLoadFinish(string name, ResLoadStatus st)
    {
        lock (syncRoot)
        {
            var wasInCallBack = in_call_back;
            in_call_back = true;
            foreach (var (bundle, loading) in loadingMap.ToList())
            {
                var wasMissing = loading.Missing.Contains(name);
                if (st.status == ResLoadStatus.ST_OK)
                    loading.Missing.RemoveAll(file => file == name);
                if (!wasMissing || (st.status == ResLoadStatus.ST_OK && loading.Missing.Count > 0))
                    continue;

                loading.Listeners.ForEach(listener => listener.Answer(bundle, st.status));
                loadingMap.Remove(bundle);
            }

            in_call_back = wasInCallBack;
        }
    }

    private void Request(List<string> files)
    {
        for (var i = files.Count - 1; i >= 0; i--)
            Loader.LoadRes(files[i], OnLoadFinish);
    }

    private void UpdateWaitMap()
    {
        List<Action> afterwards;
        lock (syncRoot)
        {
            if (waitMap.Count == 0)
                return;

            afterwards = [.. waitMap.Select(parked => TakeUp(parked.Key, parked.Value))];
            waitMap.Clear();
        }

        afterwards.ForEach(action => action());
    }

    /// <summary>Files parked requests, and returns what is to be done once the lock is released.</summary>
    private Action TakeUp(string bundle, List<BundleLoadListener> listeners)
    {
        var missing = GetRemoteBundles(bundle);
        if (missing.Count == 0)
            return () => listeners.ForEach(listener => listener.Answer(bundle, 0));

        if (loadingMap.TryGetValue(bundle, out var loading))
        {
            foreach (var file in Enumerable.Reverse(missing).Except(loading.Missing).ToList())
            {
                Log.Warning($"error: why dep not in local: {file} : {bundle}");
                loading.Missing.Add(file);
            }

            loading.Listeners.AddRange(Enumerable.Reverse(listeners));
        }
        else
        {
            loadingMap[bundle] = new Loading([.. missing], listeners);
        }

        return () => Request(missing);
    }

    private sealed record Loading(List<string> Missing, List<BundleLoadListener> Listeners);
}
