/// <summary>
/// Names the effects that SoundManager.GetAudioClip turns into clips; Audio_Type_None yields null
/// there.
/// </summary>
public enum Audio_Type_Enum
{
    Audio_Type_None,
    Audio_Type_Overlap,
    Audio_Type_Reward,
    Audio_Type_Click,
    Audio_Type_DragonCry,
}
