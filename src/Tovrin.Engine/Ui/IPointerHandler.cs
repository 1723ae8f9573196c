namespace Tovrin.Engine.Ui;

/// <summary>A component that hears the pointer on its entity's box or collider, or on one further down.</summary>
public interface IPointerHandler;
