/// <summary>A screen on which the tutorial works the controls.</summary>
public interface IGuided
{
    /// <summary>Does what the current step's button stands for, if the step is this screen's.</summary>
    void OnGuideNotifycation();
}
