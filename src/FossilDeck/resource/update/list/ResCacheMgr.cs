/*
 * Declares an empty class with no state or behaviour of its own.
 */
namespace Orvel.Resource;

public class ResCacheMgr;
