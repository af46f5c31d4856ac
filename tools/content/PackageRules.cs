using System.Text.RegularExpressions;

namespace Orvo.Tools;

/// <summary>Says which package a source goes into, by the rules of assets/packages.yaml.</summary>
public sealed class PackageRules
{
    private const string RulesFile = "packages.yaml";

    private readonly List<(Regex Pattern, string Package)> _rules = [];

    public PackageRules(SourceTree sources)
    {
        foreach (var (package, patterns) in sources.Paths.Contains(RulesFile) ? sources.ReadYaml(RulesFile).AsMap() : new(RulesFile, 1))
        {
            _rules.AddRange(patterns.As<string[]>().Select(pattern =>
                (new Regex("^" + Regex.Escape(pattern).Replace(@"\*", "([^/.]+)")), package)));
        }
    }

    public string PackageOf(string source)
    {
        foreach (var (pattern, package) in _rules)
        {
            if (pattern.Match(source) is { Success: true } match)
            {
                return package.Replace("*", match.Groups[^1].Value).ToLowerInvariant();
            }
        }

        return source.Split('/', '.')[0];
    }
}
