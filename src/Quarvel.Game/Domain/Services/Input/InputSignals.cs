using System.Numerics;
using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.Services.Input;

// The menu gestures and buttons. The plain classes compare by identity and have no text form of their own.

/// <summary>A touch began.</summary>
public sealed class ClickDown : ISignal;

/// <summary>A touch ended; <see cref="IsButton"/> when the object under the pointer has a button.</summary>
public sealed class ClickUp(bool isButton) : ISignal
{
    public bool IsButton { get; } = isButton;
}

/// <summary>A tap at a screen position (z is 0).</summary>
public sealed class SingleTap(Vector3 position) : ISignal
{
    public Vector3 Position { get; } = position;
}

/// <summary>A double tap at a screen position (z is 0).</summary>
public sealed class DoubleTap(Vector3 position) : ISignal
{
    public Vector3 Position { get; } = position;
}

/// <summary>The back button was pressed.</summary>
public sealed class BackButtonDown : ISignal;

/// <summary>A touch hold began.</summary>
public sealed record DragBegin : ISignal;

/// <summary>A touch hold ended.</summary>
public sealed record DragEnded : ISignal;

/// <summary>A touch ended as a swipe.</summary>
public sealed record Swipe(TouchDirection Direction) : ISignal;

/// <summary>The action button went down (true) or up (false).</summary>
public sealed record ActionButton(bool Down) : ISignal;

/// <summary>The east button went down (true) or up (false).</summary>
public sealed record EastButton(bool Down) : ISignal;
