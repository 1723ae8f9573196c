/*
 * Posts the bundle id, platform and version as JSON and turns the reply into one of four results.
 * Validate is a routine on the game's side: it gathers the data, starts Post on a worker thread
 * and waits for it frame by frame. Post turns failures into results instead of throwing, and
 * Interpret reads the body of a successful reply. The callback is called from the routine, not
 * from the worker.
 */
using System.Net.Http.Headers;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using static Tovrin.Game.Services.Updates.ResultVersionValidation;

namespace Tovrin.Game.Services.Updates;

/// <summary>
/// Asks the publisher's update service whether this version is still accepted. Without an address it sends nothing.
/// </summary>
public sealed class ForceAppUpdater(string serverAddress)
{
    private const string ValidationApi = "api/v1/validate";
    private const string Tag = "[AppVersionValidation]";
    /// <summary>
    /// HttpClient throws an HttpRequestException for a longer body, which Post reports as
    /// NetworkError.
    /// </summary>
    private const int LongestAnswerBytes = 64 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The steps of one request, which end by giving exactly one result.</summary>
    public IEnumerable<Wait> Validate(Action<ResultVersionValidation> callback)
    {
        // The scheme is tested too, because an empty address leaves "/api/v1/validate", which some
        // platforms accept as an absolute file path.
        if (!Uri.TryCreate($"{serverAddress.TrimEnd('/')}/{ValidationApi}", UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https"))
        {
            callback(Report(InternalError, $"Failed send request (internal error) '{serverAddress}' is no web address"));
            yield break;
        }
        // Game values are read here, before the worker starts, so that Post needs only the address
        // and the text.
        var body = Json.Write(new RequestModel(GlobalConfigs.Get.storeInfo.GetBunleID(), "android", Application.Version));
        Log.Info($"{Tag} Try validate with data: {body}");
        var request = Task.Run(() => Post(address, body));
        yield return Wait.Until(() => request.IsCompleted);
        // The task has completed, so reading Result does not block the frame.
        callback(Report(request.Result.Result, request.Result.Remark));
    }

    private static ResultVersionValidation Report(ResultVersionValidation result, string remark)
    {
        Log.Info($"{Tag} {remark}");
        return result;
    }

    // Runs off the main thread, and so touches nothing of the game.
    private static async Task<(ResultVersionValidation Result, string Remark)> Post(Uri address, string body)
    {
        try
        {
            using var client = new HttpClient { Timeout = Timeout, MaxResponseContentBufferSize = LongestAnswerBytes };
            using var content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
            using var response = await client.PostAsync(address, content);
            return response.IsSuccessStatusCode
                ? Interpret(await response.Content.ReadAsStringAsync())
                : (InternalError, $"HttpError: {response.StatusCode}");
        }
        catch (Exception fault)
        {
            // HttpClient signals its timeout with TaskCanceledException, so a reply slower than
            // five seconds counts as a network error. Anything else is internal.
            return fault is HttpRequestException or TaskCanceledException
                ? (NetworkError, $"NetworkError: {fault.Message}")
                : (InternalError, $"Failed send request (internal error) {fault.Message}");
        }
    }

    private static (ResultVersionValidation, string) Interpret(string answer)
    {
        // TryParse ignores case and surrounding white space, so "True" with a line break is
        // accepted, but a quoted "true" is not.
        if (bool.TryParse(answer, out var isAccepted))
            return isAccepted ? (CorrectVersion, "Version correct") : (IncorrectVersion, "incorrect version");
        return (InternalError, answer == "undefined bundle id" ? "Incorrect bundle id" : $"Unknown answer: {answer}");
    }

    private sealed record RequestModel(string bundleID, string platform, string version);
}
