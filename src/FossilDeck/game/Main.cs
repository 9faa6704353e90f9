/// <summary>The application's entry, which stands in the first scene.</summary>
public sealed class Main : SingletonBehaviour<Main>;
