namespace Orvel;

public class UpdateSuccessEvent(string name) : Event(name);
