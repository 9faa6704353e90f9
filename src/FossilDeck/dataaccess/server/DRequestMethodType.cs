public enum DRequestMethodType
{
    GET = 0,
    PUT = 1,
    POST = 2,
    DELETE = 3,
}
