/// <summary>Any value other than <see cref="staticdb"/> means the dynamic database.</summary>
public enum DataBaseName
{
    staticdb = 0,
}
