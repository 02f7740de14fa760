namespace Orvenne.Tests; public class Placeholder { [Fact] public void Builds() { } }
