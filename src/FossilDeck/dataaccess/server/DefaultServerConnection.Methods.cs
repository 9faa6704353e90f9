using static DRequestMethodType;
using Nested = System.Collections.Generic.IReadOnlyDictionary<string, System.Collections.Generic.Dictionary<string, string>>;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, string>;

// The typed shorthands for SendRequest: without parameters, with flat ones, and with nested ones.
public partial class DefaultServerConnection
{
    public void Get<T>(string url, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, null, GET, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Get<T>(string url, Parameters? dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, dic, GET, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Get<T>(string url, Nested dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, AggregateDic(dic), GET, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Put<T>(string url, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, null, PUT, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Put<T>(string url, Parameters? dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, dic, PUT, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Put<T>(string url, Nested dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, AggregateDic(dic), PUT, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Post<T>(string url, Parameters? dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, dic, POST, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Post<T>(string url, Nested dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, AggregateDic(dic), POST, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Delete<T>(string url, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, null, DELETE, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Delete<T>(string url, Parameters? dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, dic, DELETE, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void Delete<T>(string url, Nested dic, Action<T?>? complete, ErrorCallBack? error,
        bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, AggregateDic(dic), DELETE, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    public void SendRequestSringToDic<T>(string url, Nested dic, DRequestMethodType method, Action<T?>? complete,
        ErrorCallBack? error, bool screenLoadingFlag, bool retryFlag, bool screenLoadingBlackFlag) where T : class =>
        SendRequest(url, AggregateDic(dic), method, complete, error, screenLoadingFlag, retryFlag, screenLoadingBlackFlag);

    /// <summary>
    /// Flattens nested parameters to keys like "user[id]". Pairs that flatten to one key ("a[b]" with "c", "a" with "b][c")
    /// give one parameter, in the place of the first, with the later value.
    /// </summary>
    public Dictionary<string, string> AggregateDic(Nested dic)
    {
        Dictionary<string, string> flat = [];
        foreach (var (outerKey, inner) in dic)
        {
            foreach (var (innerKey, value) in inner)
            {
                var key = $"{outerKey}[{innerKey}]";
                if (flat.ContainsKey(key))
                    Log.Warning($"The parameter {key} is given twice; the later value is sent.");
                flat[key] = value;
            }
        }

        return flat;
    }
}
