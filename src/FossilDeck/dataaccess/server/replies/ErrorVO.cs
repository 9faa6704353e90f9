/// <summary>The server's refusal. After a transport failure only the code is set, to the <see cref="ExchangeState"/>.</summary>
public class ErrorVO : BaseVO
{
    public ErrorResult? result;

    public class ErrorResult
    {
        public bool success;
        public string? type;
        public string[]? errors;
    }
}
