/// <summary>Told that a request failed. The record is null when the reply could not be read.</summary>
public delegate void ErrorCallBack(ErrorVO? vo);
