// A short chapter that shows every kind of chat message, for the README's screenshots.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Nadia, Oscar, Think, Off, Player_
var: NamePlayer = ""
var: Theo = ""
var: PullNadia = false

@Conv Nadia
Off: Premier soir au manoir.
  en: First evening at the mansion.
> Oui ! Ma chambre donne sur le parc.
  en: Yes! My room looks onto the park.
> Presque...
  en: Almost...
Nadia: Rgood=Je note : tu aimes le parc.
  en: Rgood=Noted: you love the park.
Nadia: I=Pictures/park_evening
Think: Elle connaît bien les lieux...
  en: She knows the place well...
Nadia: ¤S=heart¤
> Merci Nadia !
  en: Thanks, Nadia!
> Tu connais Oscar ?
  en: Do you know Oscar?
> Je vais dormir.
  en: I'm off to bed.
Nadia: Au fait, Oscar va t'écrire. Il est adorable, tu verras.
  en: By the way, Oscar is going to text you. He's lovely, you'll see.
@Conv Oscar
Oscar: Salut la nouvelle ! C'est Oscar, du deuxième ¤S=smile¤
  en: Hi, new girl! It's Oscar, from the second floor ¤S=smile¤
Oscar: On se voit demain ?
  en: See you tomorrow?
@End
