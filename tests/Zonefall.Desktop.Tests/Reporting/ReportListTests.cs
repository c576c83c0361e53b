using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Desktop.Tests.Reporting;

public class ReportListTests
{
    /// <summary>
    /// The report lists the profile's and the match controller's values in code; a public value added to either
    /// (a number, a flag, a text, a point, a list) must be added to its report too, in declaration order.
    /// </summary>
    [Fact]
    public void TheReportListsEveryPublicValueOfTheProfileAndTheMatchInDeclarationOrder()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();

        var status = Program.Run(
            new[] { "--headless", "--frames", "1", "--scene", "Game", "--seed", "3", "--profile", folder.File("p.db"), "--report", folder.File("report.json") },
            console, folder.File("zonefall.log"));

        Assert.True(status == ExitCodes.Success, console.ToString());
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        Assert.Equal(ReportedFields(typeof(ProfileRecord)), Keys(report.RootElement.GetProperty("profile")));
        Assert.Equal(ReportedFields(typeof(GameManager)), Keys(report.RootElement.GetProperty("match")));
    }

    private static string[] Keys(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToArray();

    private static string[] ReportedFields(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => Reported(f.FieldType))
        .Select(f => f.Name)
        .ToArray();

    private static bool Reported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) || type == typeof(Vector2)
        || type == typeof(StoredInts) || typeof(IEnumerable<string>).IsAssignableFrom(type) || typeof(ICollection).IsAssignableFrom(type);
}
