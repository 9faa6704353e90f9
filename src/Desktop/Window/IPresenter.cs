namespace Desktop;

/// <summary>A way of getting the scene into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws the scene at this size in pixels and shows it.</summary>
    void Present(int width, int height);
}
