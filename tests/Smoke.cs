/// <summary>
/// Passes whenever the test project builds and its tests are found; it touches no game code.
/// </summary>
public class T1 { [Fact] public void Ok() => Assert.True(true); }
