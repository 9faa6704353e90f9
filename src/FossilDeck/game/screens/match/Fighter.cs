using System.Globalization;

/// <summary>One side's card in a fight, with its stack of copies and the bonus that they give.</summary>
public sealed class Fighter(SceneObject holder)
{
    private const string BonusText = "同名卡加成\n<color=#FFF700>攻击 +{0:0.##}%</color>\n<color=#00FFFD>防御 +{0:0.##}%</color>";

    private readonly Picture overlap = holder.Child<Picture>("card1/multiple");
    private readonly Picture card = holder.Child<Picture>("card1/card");
    private readonly Picture furymode = holder.Child<Picture>("card1/furymode");
    private readonly Picture furymodefx = holder.Child<Picture>("card1/furymode/fx");
    private readonly Label count = holder.Child<Label>("card1/count");
    private readonly Label buff = holder.Child<Label>("buff");
    private int row;

    /// <summary>Shows a single copy of a card, without a bonus.</summary>
    public void Enter(int cardRow)
    {
        card.Sprite = DataManager.Get().DinosaurDatas[row = cardRow].Card;
        ShowCopies(1);
        ShowFury(1);
        buff.Text = "";
    }

    public void ShowCopies(int copies)
    {
        overlap.IsEnabled = copies > 1;
        count.Text = $"x{copies}";
        buff.Text = string.Format(CultureInfo.InvariantCulture, BonusText, DataManager.Get().GetCopyBonus(row, copies));
    }

    public void ShowFury(int copies) => furymode.IsEnabled = furymodefx.IsEnabled = DataManager.IsFury(copies);

    public void StressBonus() => buff.Owner.Require<TweenPlayer>().Restart();
}
