/// <summary>The bucket counts of <see cref="Map{TKey,TValue}"/>.</summary>
public static class HashPrimeNumbers
{
    private static readonly int[] primeTbl =
    [
        11, 19, 37, 73, 109, 163, 251, 367, 557, 823, 1237, 1861, 2777, 4177, 6247, 9371, 14057, 21089, 31627, 47431, 71143,
        106721, 160073, 240101, 360163, 540217, 810343, 1215497, 1823231, 2734867, 4102283, 6153409, 9230113, 13845163,
    ];

    /// <summary>The first table entry not below <paramref name="x"/>; beyond the table, <see cref="CalcPrime"/>.</summary>
    public static int ToPrime(int x)
    {
        foreach (var prime in primeTbl)
        {
            if (prime >= x) return prime;
        }
        return CalcPrime(x);
    }

    /// <summary>The first prime from the odd number just below <paramref name="x"/> on, so it may lie up to 2 below it.</summary>
    public static int CalcPrime(int x)
    {
        for (var i = (x & ~1) - 1; i != int.MaxValue; i += 2)
        {
            if (TestPrime(i)) return i;
        }
        return x;
    }

    public static bool TestPrime(int x)
    {
        if (x < 3 || x % 2 == 0) return x == 2;
        var limit = (int)Math.Sqrt(x);
        for (var n = 3; n <= limit; n += 2)
        {
            if (x % n == 0) return false;
        }
        return true;
    }
}
