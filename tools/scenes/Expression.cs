/*
 * Parses and evaluates a template expression in a single pass, with no tree in between.
 * ReadOperand starts at a position in a longer text; brackets lead to Choice, which calls Binary,
 * which climbs through Levels down to Operand. All of them move the shared _position forward
 * through Run and Take. Because reading is evaluating, both sides of an operator and both branches
 * of a choice are worked out, and an unknown name throws even where its value would not be used.
 */
using System.Globalization;

namespace Orvo.Tools;

/// <summary>
/// The arithmetic of templates: numbers, 'texts', parameters, + - * / %, comparisons, ! &amp;&amp; || ?? and ?:.
/// </summary>
public sealed class Expression
{
    /// <summary>
    /// From the loosest binding to the tightest. Within a level the longer operator comes first,
    /// since "&lt;" would otherwise match the start of "&lt;=" and leave the "=" behind.
    /// </summary>
    private static readonly string[][] Levels =
        [["??"], ["||"], ["&&"], ["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    private readonly string _text;
    private readonly Scope _scope;
    private readonly DataNode _at;
    private int _position;

    private Expression(string text, int position, Scope scope, DataNode at) =>
        (_text, _position, _scope, _at) = (text, position, scope, at);

    /// <summary>Reads what follows a '$': a name, or an expression in brackets.</summary>
    public static DataNode ReadOperand(string text, ref int position, Scope scope, DataNode at)
    {
        // Only one operand is read: "$a + 1" stops after a, while "$(a + 1)" takes in the sum. The
        // position ends directly behind it, so the caller keeps any spaces that follow.
        var expression = new Expression(text, position, scope, at);
        var value = expression.Operand();
        position = expression._position;
        return value;
    }

    private DataNode Choice()
    {
        var condition = Binary(0);
        // Binary(0) has already used up any "??" here, so this cannot take half of one.
        if (!Take("?"))
        {
            return condition;
        }

        var ifTrue = Choice();
        Expect(":");
        var ifFalse = Choice();
        return Scope.IsTrue(condition) ? ifTrue : ifFalse;
    }

    private DataNode Binary(int level)
    {
        if (level == Levels.Length)
        {
            // A sign binds tighter than any binary operator, so "!a == b" compares the negated a.
            return Take("-") ? Number(-Binary(level).AsDouble()) : Take("!") ? Flag(!Scope.IsTrue(Binary(level))) : Operand();
        }

        var left = Binary(level + 1);
        // Take moves past the operator that it finds. Looping here groups from the left: 10 - 4 -
        // 3 is 3.
        while (Array.Find(Levels[level], Take) is { } operation)
        {
            left = Apply(operation, left, Binary(level + 1));
        }

        return left;
    }

    /// <summary>
    /// Equality compares texts, while the ordering operators compare numbers. "??" hands on the
    /// node itself, so its result can be a map or a list.
    /// </summary>
    private DataNode Apply(string operation, DataNode left, DataNode right) => operation switch
    {
        "??" => left.IsNull ? right : left,
        "||" => Flag(Scope.IsTrue(left) || Scope.IsTrue(right)),
        "&&" => Flag(Scope.IsTrue(left) && Scope.IsTrue(right)),
        "==" => Flag(left.AsString() == right.AsString()),
        "!=" => Flag(left.AsString() != right.AsString()),
        "<=" => Flag(left.AsDouble() <= right.AsDouble()),
        ">=" => Flag(left.AsDouble() >= right.AsDouble()),
        "<" => Flag(left.AsDouble() < right.AsDouble()),
        ">" => Flag(left.AsDouble() > right.AsDouble()),
        "+" => Number(left.AsDouble() + right.AsDouble()),
        "-" => Number(left.AsDouble() - right.AsDouble()),
        "*" => Number(left.AsDouble() * right.AsDouble()),
        "/" => Number(left.AsDouble() / right.AsDouble()),
        _ => Number(left.AsDouble() % right.AsDouble()),
    };

    private DataNode Operand()
    {
        if (Take("("))
        {
            var inner = Choice();
            Expect(")");
            return inner;
        }

        if (Take("'"))
        {
            // Spaces inside the quotes are kept, and there is no escape for a quote.
            var text = Run(letter => letter != '\'');
            Expect("'");
            return Scalar(text);
        }

        // The result is ignored because the "$" is optional before a name inside brackets.
        Take("$");
        var word = Run(letter => char.IsAsciiLetterOrDigit(letter) || letter == '.');
        return word switch
        {
            "" => throw new ContentException(_at, $"a value is missing in '{_text}'"),
            "true" or "false" or [>= '0' and <= '9' or '.', ..] => Scalar(word),
            _ => _scope.Get(word, _at),
        };
    }

    private string Run(Func<char, bool> belongs)
    {
        var run = string.Concat(_text.Skip(_position).TakeWhile(belongs));
        _position += run.Length;
        return run;
    }

    /// <summary>
    /// Skips spaces even when the token is not there, but moves past the token only if it matches.
    /// </summary>
    private bool Take(string token)
    {
        Run(letter => letter == ' ');
        var isNext = _text.AsSpan(_position).StartsWith(token);
        _position += isNext ? token.Length : 0;
        return isNext;
    }

    private void Expect(string token)
    {
        if (!Take(token))
        {
            throw new ContentException(_at, $"expected '{token}' in '{_text}'");
        }
    }

    /// <summary>
    /// Rounding makes 0.1 + 0.2 come out as "0.3", and adding 0 turns a negative zero into "0"
    /// instead of "-0".
    /// </summary>
    private DataScalar Number(double value) => Scalar((Math.Round(value, 6) + 0).ToString(CultureInfo.InvariantCulture));

    private DataScalar Flag(bool value) => Scalar(value ? "true" : "false");

    private DataScalar Scalar(string text) => new(text, _at.File, _at.Line);
}
