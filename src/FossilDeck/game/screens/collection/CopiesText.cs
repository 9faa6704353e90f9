public static class CopiesText
{
    /// <summary>The sentence under a large card: how many copies there are, and how many more make fury mode.</summary>
    public static string For(int copies) => DataManager.IsFury(copies)
        ? $"当前卡牌数量：{copies}张。"
        : $"当前卡牌数量：{copies}张，距离狂暴模式还差{DataManager.FuryCopies - copies}张。";
}
