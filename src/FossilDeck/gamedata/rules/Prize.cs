/// <summary>What a daily feature pays: one pack, or else diamonds.</summary>
public readonly record struct Prize(int? Pack = null, int Diamonds = 0);
