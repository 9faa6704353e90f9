/// <summary>The small answers to what the player does.</summary>
public static class Feedback
{
    public static void Click() => SoundManager.Get().PlaySound(Audio_Type_Enum.Audio_Type_Click);

    /// <summary>
    /// Plays the click itself, so a caller that also calls Click would start the sound twice.
    /// </summary>
    public static void HideWithClick(this Popup popup)
    {
        Click();
        popup.Hide();
    }

    /// <summary>
    /// The tip travels as the only element of the effect's argument list.
    /// </summary>
    public static void Tip(TipsType tip) => FxManager.Get().SpawnFx(UIManager.Get().UIData.Fx_Tips, [tip]);

    public static void Reward() => FxManager.Get().SpawnFx(UIManager.Get().UIData.Fx_Reward, []);
}
