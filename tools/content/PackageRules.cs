/*
 * Gives a source the package of the first pattern that matches it, so earlier rules win over later
 * ones.
 */
using System.Text.RegularExpressions;

namespace Orvo.Tools;

/// <summary>Says which package a source goes into, by the rules of assets/packages.yaml.</summary>
public sealed class PackageRules
{
    private const string RulesFile = "packages.yaml";

    private readonly List<(Regex Pattern, string Package)> _rules = [];

    public PackageRules(SourceTree sources)
    {
        if (!sources.Paths.Contains(RulesFile))
        {
            return;
        }

        foreach (var (package, patterns) in sources.ReadYaml(RulesFile).AsMap())
        {
            _rules.AddRange(patterns.As<string[]>().Select(pattern => (ToRegex(pattern), package)));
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

    /// <summary>
    /// Nothing anchors the end, so a pattern matches as a prefix.
    /// </summary>
    private static Regex ToRegex(string pattern) => new("^" + Regex.Escape(pattern).Replace(@"\*", "([^/.]+)"));
}
