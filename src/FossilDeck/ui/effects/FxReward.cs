/// <summary>The burst of diamonds, with its sound.</summary>
public sealed class FxReward : FxBase
{
    public override void OnSpawn(object[] param)
    {
        BeginUnder(FxManager.Get().fxRoot);
        SoundManager.Get().PlaySound(Audio_Type_Enum.Audio_Type_Reward);
    }
}
