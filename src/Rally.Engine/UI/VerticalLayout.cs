namespace Rally.Engine;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayout : StackLayout
{
    protected override bool Vertical => true;
}
