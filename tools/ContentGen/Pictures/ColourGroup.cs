namespace ContentGen.Pictures;

/// <summary>A colour group's picture names and hues. The hue is the group's particle colour.</summary>
internal sealed record ColourGroup(string Name, Rgb Hue, Rgb SecondHue)
{
    public string BackgroundName => Name + "Background";
    public string NeuronName => Name == "Dark" ? "Neuron" : "Neuron" + Name;
    public string BrainPartName => "Brain" + Name;

    private static readonly Rgb Sea = new(0.4588236f, 1f, 0.8790843f);
    private static readonly Rgb Purple = new(0.7495031f, 0.4627451f, 1f);

    /// <summary>In level order. SeaPurple shares Sea's particle colour; Purple as its second hue tells the two apart.</summary>
    public static readonly IReadOnlyList<ColourGroup> All =
    [
        new("Dark", new(0.93f, 0.95f, 1f), new(0.93f, 0.95f, 1f)),
        new("Blue", new(0.4588235f, 0.8470588f, 1f), new(0.4588235f, 0.8470588f, 1f)),
        new("Yellow", new(1f, 0.8474222f, 0.4588236f), new(1f, 0.8474222f, 0.4588236f)),
        new("Sea", Sea, Sea),
        new("Pink", new(1f, 0.4588236f, 0.8526094f), new(1f, 0.4588236f, 0.8526094f)),
        new("Purple", Purple, Purple),
        new("Green", new(0.3160377f, 1f, 0.4435503f), new(0.3160377f, 1f, 0.4435503f)),
        new("SeaPurple", Sea, Purple),
    ];
}
