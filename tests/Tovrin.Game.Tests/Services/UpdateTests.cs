/*
 * Checks how versions are compared, when an update prompt may be skipped, and how the answers of a
 * validation service are read. The service is played by a loopback listener: Serve runs on another
 * thread, takes one request and replies, while the test thread steps the game until the answer has
 * come through. The listener must be started before its port is put into the service address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Services.Updates;
using static Tovrin.Game.Services.Updates.ResultVersionValidation;
using static Tovrin.Game.Services.Updates.UpdateGameVersionController;

namespace Tovrin.Game.Tests.Services;

public sealed class UpdateTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.4, and an extra part counts even when it is
    /// zero, so 1.4.0 is above 1.4. A leading zero, a letter or an empty text makes the comparison
    /// undefined.
    /// </summary>
    [Theory]
    [InlineData("1.4", "1.10", VersionsState.LESSER)]
    [InlineData("1.4", "1.4.0", VersionsState.LESSER)]
    [InlineData("1.4.1", "1.4", VersionsState.GREATER)]
    [InlineData("1.02", "1.2", VersionsState.UNDEFINED)]
    [InlineData("1.4", "1.x", VersionsState.UNDEFINED)]
    [InlineData("1.4", "", VersionsState.UNDEFINED)]
    public void VersionsCompareNumberByNumber(string ours, string theirs, VersionsState state) =>
        Assert.Equal(state, CheckVersion(ours, theirs));

    /// <summary>
    /// The prompt holds the player only if the update is necessary and its store page is a link
    /// that opens. An empty page or a file path leaves the way out, since the player could not
    /// update from there.
    /// </summary>
    [Theory]
    [InlineData("false", "https://example.org/tovrin", false)]
    [InlineData("true", "https://example.org/tovrin", true)]
    [InlineData("true", "", false)]
    [InlineData("true", "file:///bin/sh", false)]
    public void ANecessaryUpdateCannotBeSkippedWhereTheStorePageOpens(string necessary, string storePage, bool stays)
    {
        using var game = HeadlessGame.Start($"goolglePlayURL: '{storePage}'");
        game.RelaunchWithRemote($$"""{"androidVersion":"99.0","androidUpdateIsNecessarily":{{necessary}}}""");
        game.Wait(1);
        var prompt = World.Find<UpdateGameVersionController>()!;
        Assert.Equal(!stays, prompt.closeObject.ActiveSelf);
        game.Tap("Update");
        // Called directly, because the close object is hidden in the case that must resist
        // skipping.
        prompt.Skip();
        game.Wait(1);
        Assert.Equal((stays, !stays), (prompt.uiPanel.Entity.IsActive, prompt.closeObject.ActiveSelf));
        Assert.Equal(Application.IsLink(storePage) ? [new Uri(storePage)] : [], game.OpenedLinks);
    }

    /// <summary>
    /// Spaces and capitals around true are accepted. An error status outweighs a body that says
    /// true, and status 0 hangs up without a reply, which counts as a network error.
    /// </summary>
    [Theory]
    [InlineData(200, " True\n", CorrectVersion)]
    [InlineData(200, "False", IncorrectVersion)]
    [InlineData(200, "undefined bundle id", InternalError)]
    [InlineData(200, "<html>", InternalError)]
    [InlineData(500, "true", InternalError)]
    [InlineData(0, "", NetworkError)]
    public async Task EveryAnswerOfTheServiceGivesOneResult(int status, string answer, ResultVersionValidation expected)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var served = Task.Run(() => Serve(server, status, answer));
        using (var game = HeadlessGame.Start())
        {
            List<ResultVersionValidation> results = [];
            var asking = Core.Get.Run(new ForceAppUpdater($"http://{server.LocalEndpoint}/").Validate(results.Add));
            // The game advances only when stepped, so every try runs a little of it; the minute is
            // real time and keeps a lost answer from hanging the test.
            SpinWait.SpinUntil(() => game.ComesTrue(() => !asking.IsRunning, 0.02f), TimeSpan.FromMinutes(1));
            Assert.Equal([expected], results);
        }

        var request = await served;
        Assert.StartsWith("POST /api/v1/validate ", request);
        Assert.Contains("Content-Type: application/json\r\n", request);
        Assert.EndsWith(
            $$"""{"bundleID":"com.quillfen.tovrin","platform":"android","version":"{{Application.Version}}"}""", request);
    }

    [Theory]
    [InlineData("true", "Logo")]
    [InlineData("false", "VersionCheck")]
    public void TheCheckingSceneGoesOnOrDemandsAnUpdate(string answer, string scene)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var game = HeadlessGame.StartInLevel("FirstGold");
        GlobalConfigs.Get.services.updateServerAddress = $"http://{server.LocalEndpoint}/";
        _ = Task.Run(() => Serve(server, 200, answer));
        Scene.Load("VersionCheck");
        // Either ending stops the wait, and the assertion after it tells which one came.
        bool IsAnswered() => Scene.Name == "Logo" || World.Find("UpdatePanel") != null;
        Assert.True(SpinWait.SpinUntil(() => game.ComesTrue(IsAnswered, 0.02f), TimeSpan.FromSeconds(20)));
        Assert.Equal(scene, Scene.Name);
    }

    /// <summary>Answers one request, or hangs up on it at status 0.</summary>
    private static string Serve(TcpListener server, int status, string answer)
    {
        using var client = server.AcceptSocket();
        var (request, buffer) = ("", new byte[4096]);
        // The request may arrive in pieces. Reading stops at a closing brace, which works because
        // the body is a flat JSON object with its only brace at the end, or at 0 bytes, when the
        // client has closed.
        while (!request.EndsWith('}') && client.Receive(buffer) is > 0 and var count)
            request += Encoding.UTF8.GetString(buffer, 0, count);
        server.Stop();
        if (status != 0)
            client.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {answer.Length}\r\n\r\n{answer}"));
        return request;
    }
}
