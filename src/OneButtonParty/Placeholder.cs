namespace OneButtonParty; public static class Placeholder {}
