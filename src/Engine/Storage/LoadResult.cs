/*
 * Tells an absent key apart from text that does not fit the type asked for.
 */
namespace Engine;

public enum LoadResult
{
    Loaded,
    Missing,
    WrongType,
}
