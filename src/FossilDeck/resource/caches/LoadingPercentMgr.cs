namespace Orvel;

/// <summary>Turns finished loading steps into a fraction of the whole.</summary>
public class LoadingPercentMgr
{
    public bool IsInitScene = true;

    private float perEntityPercent;
    private int index;
    private SceneObject? _cameraPathGO;

    public int totalCount
    {
        get;
        set
        {
            field = value;
            if (value != 0)
                (perEntityPercent, IsInitScene) = (1f / value, true);
        }
    }

    /// <summary>Counts one more step. After the last one the count begins again.</summary>
    public float GetPercent()
    {
        var percent = perEntityPercent * ++index;
        if (index >= totalCount)
            (index, IsInitScene) = (0, false);
        if (percent >= 0.999f && !_cameraPathGO.Exists())
            _cameraPathGO = Scenes.Find("StartCameraPathInfo");
        return percent;
    }

    public void OnFingerTapCallback(int fingerIndex, Vector2 fingerPos, int tapCount) { }

    public void StopCameraPath() { }

    public void StoppedEvent() { }

    public void FinishedEvent() { }
}
