/*
 * Holds two plain option lists; an unset value reads as Simple or Horizontal.
 */
namespace Engine.Widgets;

public enum SpriteType { Simple, Sliced, Filled }

public enum FillDirection { Horizontal, Vertical }
