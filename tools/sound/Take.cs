namespace Orvo.Tools;

/// <summary>One playing of a recipe: the <c>f</c>, <c>t</c> and beat that its steps see, and where chance comes from.</summary>
internal sealed record Take(RecipeBook Book, Dice Dice, float Pitch = 440, float Seconds = 1, float Beat = 1, int Depth = 0)
{
    private const int DeepestNesting = 12;

    /// <summary>Plays another recipe as an instrument for a step of this one.</summary>
    public Signal Play(Step step, string name, float pitch, float seconds)
    {
        var known = Layer.SourceNames.Concat(Book.Recipes.Keys);
        var recipe = Book.Recipes.GetValueOrDefault(name)
            ?? throw step.Error($"no source or recipe is called '{name}'{ContentException.Suggest(name, known)}");
        if (Depth >= DeepestNesting)
        {
            throw step.Error($"'{name}' ends up playing itself");
        }
        return recipe.Render(this with { Pitch = step.Positive(pitch), Seconds = step.Positive(seconds), Depth = Depth + 1 });
    }
}
