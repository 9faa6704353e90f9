using System.CommandLine;

namespace Workbench.Stress;

internal static class Counts
{
    /// <summary>Refuses a count with which a check would pass by doing nothing.</summary>
    public static Option<int> Positive(this Option<int> option)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                result.AddError($"{option.Name} must be at least 1.");
        });
        return option;
    }
}
