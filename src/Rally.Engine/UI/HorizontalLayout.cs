namespace Rally.Engine;

/// <summary>Stacks children left to right.</summary>
public sealed class HorizontalLayout : StackLayout
{
    protected override bool Vertical => false;
}
