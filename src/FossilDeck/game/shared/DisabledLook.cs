/// <summary>Greys pictures, or gives them their colours back. A greyed button still takes clicks.</summary>
public static class DisabledLook
{
    public static void ShowDisabled(this Picture picture, bool isDisabled) =>
        picture.Material = isDisabled ? UIManager.Get().UIData.Mat_UI_DisableState : null;

    /// <summary>For every picture on and below an object.</summary>
    public static void ShowDisabled(this SceneObject item, bool isDisabled)
    {
        foreach (var picture in item.GetAllBelow<Picture>(evenInactive: true))
            picture.ShowDisabled(isDisabled);
    }
}
