namespace Rally.Game.UI;

/// <summary>A physics layer number, as the sound settings list it.</summary>
public readonly record struct Layer(int value)
{
    public static implicit operator int(Layer layer) => layer.value;
    public static implicit operator Layer(int value) => new(value);
}
