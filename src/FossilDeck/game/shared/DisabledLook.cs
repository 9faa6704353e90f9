public static class DisabledLook
{
    /// <summary>Greys every picture on and below an object, or gives them their colours back. A button still takes clicks.</summary>
    public static void ShowDisabled(this SceneObject item, bool isDisabled)
    {
        foreach (var picture in item.GetAllBelow<Picture>(includeInactive: true))
            picture.Material = isDisabled ? UIManager.Get().UIData.Mat_UI_DisableState : null;
    }
}
