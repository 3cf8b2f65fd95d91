using System.Collections;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Timing;
using Game.services;

namespace OrvoSDK;

/// <summary>
/// One form POST to the maker's cloud server. Every field, the token among them, goes in the body,
/// never in the address; the reply is read whatever its status, since refusals carry their reason.
/// </summary>
public static class CloudExchange
{
    /// <summary>The cloud server's own address; without it the cloud uses "Services:BaseUrl" like every other server.</summary>
    public const string ServerUrlSetting = "Services:CloudServerUrl";

    public const string Yes = "Y";
    public const string Conflict = "C";

    public sealed class Reply
    {
        public int Status { get; internal set; }
        public string Code { get; internal set; } = "";
        public string Desc { get; internal set; } = "";
        public JsonNode? Json { get; internal set; }

        /// <summary>Why no reply could be read: the transport error, or a body that is not JSON; null when one was read.</summary>
        public string? Problem { get; internal set; }

        /// <summary>The reason to log: the server's, or the transport's.</summary>
        public string Reason => Problem ?? Desc;
    }

    public static IEnumerator Post(string exchange, Reply reply, params (string Name, string Value)[] fields)
    {
        using var www = HttpRequest.PostForm(ServerSettings.Url(ServerUrlSetting) + "orvoCloud/" + exchange,
            fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        yield return new WaitUntil(() => www.IsDone);
        reply.Status = www.StatusCode;
        reply.Json = www.Bytes.Length > 0 ? ServerJson.Parse(ServerJson.Unescape(www.Text)) : null;
        reply.Code = ServerJson.Text(reply.Json, "code");
        reply.Desc = ServerJson.Text(reply.Json, "desc");
        if (reply.Json == null) reply.Problem = www.Error ?? "the reply is not JSON";
    }
}
