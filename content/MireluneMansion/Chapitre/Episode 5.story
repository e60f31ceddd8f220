// Chapter 6: the last letter. The tower clock wound at twenty to midnight, Esther's letter behind its face, dawn in
// the tower as a hidden scene, the board meeting, and an ending chosen among those the player's heart has opened.
title: Chapitre 6
title.en: Chapter 6
player: Player
actors: Nadia, Oscar, Vavo, Ines, Gaspard, Player_, Think, Off
var: NamePlayer = ""
var: Theo = ""
var: Curiosite = 0
var: OscarAmi = false
var: CoeurOscar = 0
var: CoeurVavo = 0
var: InesAmie = false
var: PullNadia = false
var: SceneFenetre = false
var: SceneSerre = false
var: MentiGardien = false
var: Lanterne = false
var: Carnet = false
var: SceneBibliotheque = false
var: PhotoPartagee = false
var: NadiaVient = false
var: ClefLaiton = false
var: SceneAtelier = false
var: PromesseVavo = false
var: RobeNuit = false
var: SceneDanse = false
var: Bouquet = false
var: SceneAube = false
emphasis: 1 #C0392B bold
emphasis: 2 #6C4AB6 italic

@Conv Conv= Theo
Vavo: Tu es en haut ? Ne bouge pas, je suis juste derrière toi. Cent dix-neuf marches, j'ai compté aussi.
  en: Are you at the top? Don't move, I'm right behind you. A hundred and nineteen steps, I counted too.
Off: La chambre de l'horloge est ronde, poussiéreuse, pleine de lune. Les grandes aiguilles, vues de dos, marquent onze heures quarante depuis vingt-six ans.
  en: The clock room is round, dusty, full of moonlight. The great hands, seen from behind, have said twenty to midnight for twenty-six years.
Player_: I=Pictures/horloge_tour
  en: I=Pictures/horloge_tour
Vavo: La clé de remontoir. C'est toi qui dois la tourner. Moi, mes mains tremblent trop.
  en: The winding key. You have to turn it. My hands are shaking too much.
Vavo: Mes mains ont réparé toutes les horloges de la maison, et elles tremblent devant la dernière. C'est ridicule.
  en: My hands have mended every clock in the house, and they shake in front of the last one. It's ridiculous.
  if: SceneAtelier
> Je tourne. Doucement.
  en: I'm turning it. Gently.
  Off: La clé résiste, puis cède. Un déclic. Un autre. Le balancier repart, hésitant, comme un cœur qui se souvient.
    en: The key resists, then gives. A click. Another. The pendulum swings again, hesitant, like a heart remembering.
> Tourne-la avec moi.
  en: Turn it with me.
  do: CoeurVavo += 1
  Off: Vos deux mains sur la clé. Elle résiste, puis cède. Le balancier repart, hésitant, comme un cœur qui se souvient.
    en: Both your hands on the key. It resists, then gives. The pendulum swings again, hesitant, like a heart remembering.
  Vavo: Rgood=Voilà. On l'a fait ensemble.
    en: Rgood=There. We did it together.
Off: Onze heures quarante et une. Derrière le cadran, un petit tiroir de laiton s'ouvre tout seul, poussé par le mécanisme.
  en: Eleven forty-one. Behind the clock face, a small brass drawer slides open by itself, pushed by the mechanism.
Vavo: Elle avait prévu ça. Le tiroir ne s'ouvre que si quelqu'un remonte l'horloge. Quelqu'un qui a trouvé.
  en: She'd planned it. The drawer only opens if someone winds the clock. Someone who found it.
Player_: I=Pictures/lettre_esther
  en: I=Pictures/lettre_esther
Think: Une enveloppe crème. L'encre a pâli. Dessus : « À ceux qui vivront ici. Et à Auguste, si un jour il revient. »
  en: A cream envelope. The ink has faded. On it: "To those who will live here. And to Auguste, should he ever come back."
> Lis-la, Vavo. C'est ta famille.
  en: Read it, Theo. It's your family.
  do: CoeurVavo += 1
  Vavo: Non. Lis-la, toi. Tu as une voix qui existe. Moi, je veux juste l'entendre.
    en: No. You read it. You have a voice that exists. I just want to hear it.
> Je la lis à voix haute.
  en: I'll read it out loud.
Player_: « Moi, Esther Mirelune, je lègue cette maison à ceux qui y vivent et à ceux qui y vivront. Je demande qu'elle ne soit jamais vendue. »
  en: "I, Esther Mirelune, leave this house to those who live in it and to those who will live in it. I ask that it never be sold."
Player_: « Que Gaspard, fils d'Auguste, y reste aussi longtemps qu'il le voudra, et les siens après lui. »
  en: "May Gaspard, son of Auguste, stay here as long as he wishes, and his family after him."
Player_: « Et à toi, Auguste, si un jour tu reviens : je t'ai attendu à la fenêtre. Je n'ai jamais cessé. »
  en: "And to you, Auguste, should you ever come back: I waited for you at the window. I never stopped."
Off: En bas de la page, un tampon de notaire, une date : juin 1997. Deux signatures de témoins.
  en: At the foot of the page, a notary's stamp, a date: June 1997. Two witnesses' signatures.
Vavo: C'est signé. Devant notaire. C'est valable, n'est-ce pas ? Dis-moi que c'est valable.
  en: It's signed. Before a notary. It's valid, isn't it? Tell me it's valid.
Think: Elle a attendu à ma fenêtre. Toute sa vie. Et elle a laissé la maison à ceux qui attendent encore.
  en: She waited at my window. All her life. And she left the house to those who are still waiting.
@Checkpoint
Vavo: Le soleil se lève dans cinq heures. On pourrait rester. Ou courir réveiller tout le monde.
  en: The sun rises in five hours. We could stay. Or run and wake everyone.
> Courons réveiller ton grand-père !
  en: Let's run and wake your grandfather!
  Vavo: Cent dix-neuf marches dans l'autre sens. Allons-y.
    en: A hundred and nineteen steps the other way. Let's go.
  -> gaspard
> SCE=¤SCE=SceneAube¤Restons jusqu'à l'aube.
  en: SCE=¤SCE=SceneAube¤Let's stay until dawn.
  do: SceneAube = true; CoeurVavo += 2
  -> aube

== aube
Off: Vous vous asseyez contre le mur, sous le balancier qui bat. La lettre entre vous, pliée dans son enveloppe.
  en: You sit against the wall, under the beating pendulum. The letter between you, folded in its envelope.
Vavo: Tu te souviens de la serre ? Je t'ai dit de ne pas te retourner. J'avais peur que tu sois déçue.
  en: Do you remember the greenhouse? I told you not to turn round. I was afraid you'd be disappointed.
  if: SceneSerre
Vavo: Et notre valse. Le disque rayé. Je l'entends encore.
  en: And our waltz. The scratched record. I can still hear it.
  if: SceneDanse
Vavo: Sans ta curiosité, cette horloge serait restée arrêtée pour toujours.
  en: Without your curiosity, that clock would have stayed stopped forever.
  if: Curiosite >= 8
> Et maintenant, tu vas vivre où ?
  en: And now, where will you live?
  Vavo: Ici. Officiellement. Avec un nom sur la boîte aux lettres. Je vais écrire mon nom partout, je crois.
    en: Here. Officially. With a name on the letterbox. I think I'll write my name everywhere.
> Je suis contente que ce soit toi derrière la porte.
  en: I'm glad it was you behind the door.
  do: CoeurVavo += 1
  Vavo: Rgood=Moi aussi. Je veux dire : je suis content que ce soit toi devant.
    en: Rgood=Me too. I mean: I'm glad it was you in front of it.
Off: L'aube monte sur le parc. Le tilleul s'allume en premier, puis la serre, puis la fenêtre d'Esther. Ta fenêtre.
  en: Dawn rises over the park. The lime tree lights up first, then the greenhouse, then Esther's window. Your window.
Player_: I=Pictures/aube_tour
  en: I=Pictures/aube_tour
@EndPaidContent
-> gaspard

== gaspard
@Delay 2
@Conv Gaspard
Gaspard: Mademoiselle ? Il est bien tôt. Mon petit-fils frappe à ma porte comme un enfant à Noël.
  en: Miss? It is very early. My grandson is knocking at my door like a child at Christmas.
Player_: Gaspard. On a trouvé la lettre d'Esther. Dans l'horloge de la tour. Il y a un mot pour votre père.
  en: Gaspard. We found Esther's letter. In the tower clock. There's a word for your father.
Gaspard: ...
  en: ...
Gaspard: Lisez-moi la dernière phrase. S'il vous plaît. Mes lunettes sont restées sur la table de nuit.
  en: Read me the last sentence. Please. My glasses are on the bedside table.
> Je vous la lis.
  en: I'll read it to you.
  Player_: « Je t'ai attendu à la fenêtre. Je n'ai jamais cessé. »
    en: "I waited for you at the window. I never stopped."
> Vavo va vous la lire. C'est à lui.
  en: Theo will read it to you. It's his.
  do: CoeurVavo += 1
  Player_: Il la lit, Gaspard. Écoutez.
    en: He's reading it, Gaspard. Listen.
Gaspard: Mon père est mort en 1990. Il n'a jamais su. Il regardait la maison de loin, le dimanche, depuis la route.
  en: My father died in 1990. He never knew. He used to look at the house from afar, on Sundays, from the road.
Gaspard: Rgood=Merci. Merci d'être montée, Mademoiselle. Merci de n'avoir jamais cessé, vous non plus.
  en: Rgood=Thank you. Thank you for going up, Miss. Thank you for never stopping either.
Gaspard: Rgood=Et merci de m'avoir toujours dit la vérité. C'est pour ça que je vous ai laissée monter.
  en: Rgood=And thank you for always telling me the truth. That is why I let you go up.
  if: not MentiGardien
Gaspard: Le conseil est à dix heures. Je mets ma cravate. Mon père en avait une, pour les dimanches. — G.
  en: The board meets at ten. I shall put on my tie. My father had one, for Sundays. — G.
@Delay 1.5
@Conv Nadia
Nadia: Allô ?? Quelqu'un est mort ou quelqu'un est amoureux ?
  en: Hello?? Is someone dead or is someone in love?
Nadia: Je dors sur ton canapé depuis quatre heures et tu me réveilles pour une LETTRE ?
  en: I've been asleep on your sofa for four hours and you wake me up for a LETTER?
  if: NadiaVient
Nadia: Il est six heures. Je sors de garde. Qu'est-ce qui se passe ?
  en: It's six in the morning. I'm just off my shift. What's going on?
  if: not NadiaVient
Nadia: ... ATTENDS. LA lettre ? Celle d'Esther ?
  en: ... WAIT. THE letter? Esther's?
Nadia: Un de mes patients est notaire à la retraite. Je lui envoie une photo, il adore qu'on le dérange.
  en: One of my patients is a retired notary. I'm sending him a photo, he loves being disturbed.
Nadia: Il dit que c'est un codicille en bonne et due forme. Il dit : « Ils ne peuvent pas vendre. » Il a dit ça en trois mots !
  en: He says it's a proper codicil. He says: "They can't sell." He said it in three words!
> Nadia, tu es la meilleure.
  en: Nadia, you're the best.
  Nadia: Rgood=Je sais. Je te l'ai toujours dit. Tu ne m'écoutes jamais.
    en: Rgood=I know. I've always told you. You never listen to me.
> Trois mots. Le plus beau poème de l'année.
  en: Three words. The most beautiful poem of the year.
  Nadia: ¤S=cry¤
    en: ¤S=cry¤
@Checkpoint
@Delay 2
Off: Dix heures. La salle du conseil sent le café froid. Madame Aubrac a son carnet. Derrière la porte, deux cents personnes attendent dans le parc.
  en: Ten o'clock. The board room smells of cold coffee. Madame Aubrac has her notebook. Behind the door, two hundred people wait in the park.
@Conv Oscar
Oscar: Je suis au fond de la salle avec Ines. J'ai apporté des madeleines pour le conseil. Stratégie.
  en: I'm at the back of the room with Ines. I've brought madeleines for the board. Strategy.
Oscar: Elle lit la lettre. Elle la lit deux fois. Elle enlève ses lunettes.
  en: She's reading the letter. She's reading it twice. She's taking her glasses off.
Oscar: Elle dit : « La cession est suspendue. » Attends... « annulée ». Elle a dit ANNULÉE.
  en: She says: "The transfer is suspended." Wait... "cancelled". She said CANCELLED.
Oscar: I=Pictures/parc_foule
  en: I=Pictures/parc_foule
Oscar: Le parc hurle. Ines pleure. Ines ne pleure jamais. Gaspard serre la main de tout le monde, deux fois.
  en: The park is roaring. Ines is crying. Ines never cries. Gaspard is shaking everyone's hand, twice.
> On a réussi, Oscar. La maison reste à nous.
  en: We did it, Oscar. The house stays ours.
  Oscar: Rgood=À nous. À eux. À tous ceux qui viendront. Comme elle voulait.
    en: Rgood=Ours. Theirs. Everyone who'll ever come. As she wanted.
> Et madame Aubrac ?
  en: And Madame Aubrac?
  Oscar: Elle a pris une madeleine. Elle a dit « elle a une bosse ». Je crois que c'était un compliment.
    en: She took a madeleine. She said "it's got a hump". I think it was a compliment.
@Delay 1.5
@Conv Ines
Ines: j'ai pris une photo de tout le monde. devant le perron. même madame aubrac, au bord
  en: i took a picture of everyone. in front of the steps. even madame aubrac, at the edge
Ines: I=Pictures/tous
  en: I=Pictures/tous
Ines: elle ira au milieu du mur. à côté d'esther et auguste
  en: it'll go in the middle of the wall. next to esther and auguste
Ines: tu es la première personne ici à qui j'ai tout montré. merci
  en: you're the first person here i've shown everything to. thank you
  if: InesAmie
> C'est toi qui as rendu la maison visible, Ines.
  en: You're the one who made the house visible, Ines.
  do: InesAmie = true
  Ines: Rgood=et toi tu l'as rendue audible. bon. arrête, je vais encore pleurer
    en: Rgood=and you made it heard. right. stop, i'm going to cry again
> Poste-la ! Tout le monde doit la voir.
  en: Post it! Everyone has to see it.
  Ines: non. toi. c'est ton compte qui a fait trembler la fondation
    en: no. you. it's your account that made the foundation shake
Ines: un post. le dernier de cette histoire. le premier de la suivante
  en: a post. the last of this story. the first of the next one
@OpenVazaduriz
> I,tous=Vazaduriz/tous
> I,tour_aube=Vazaduriz/tour_aube
> I,fenetre_esther=Vazaduriz/fenetre_esther
== legende
> T=Elle reste. La maison Mirelune reste à ceux qui y vivent. Merci à tous ¤S=heart¤
  en: T=It stays. Mirelune House stays with those who live in it. Thank you all ¤S=heart¤
> T=« Je t'ai attendu à la fenêtre. Je n'ai jamais cessé. »
  en: T="I waited for you at the window. I never stopped."
> T=Une horloge repart, et toute une maison avec elle.
  en: T=A clock starts again, and a whole house with it.
@Follower 300,500
@Like tous=250,400
@Like tour_aube=200,350
@Like fenetre_esther=220,380
@Comment tous=nadia_h,Je suis la tache verte à gauche. Je ne regrette rien.
  en: tous=nadia_h,I'm the green blob on the left. No regrets.
@Comment tous=oscar.bzh,La plus belle famille du monde. Et la moins bien coiffée.
  en: tous=oscar.bzh,The most beautiful family in the world. And the worst-combed.
@Comment tour_aube=Vavo,Onze heures quarante et une. Le temps a repris.
  en: tour_aube=Vavo,Eleven forty-one. Time has started again.
@Comment tour_aube=ines.argentique,la lumière de l'aube dans la tour. il fallait être là. tu y étais
  en: tour_aube=ines.argentique,dawn light in the tower. you had to be there. you were
@Comment fenetre_esther=Vavo,Elle aimait cette fenêtre. Maintenant, c'est la tienne.
  en: fenetre_esther=Vavo,She loved that window. Now it's yours.
@Comment fenetre_esther=nadia_h,Je pleure dans le train. Un monsieur m'a donné un mouchoir.
  en: fenetre_esther=nadia_h,Crying on the train. A man gave me a tissue.
@CloseVazaduriz
@Checkpoint
@Delay 2
Off: Le soir tombe sur Mirelune. Dans la cuisine commune, quelqu'un a mis de la musique. Après vingt-trois heures. Gaspard ne dit rien.
  en: Evening falls on Mirelune. In the shared kitchen someone has put music on. After eleven. Gaspard says nothing.
@Conv Nadia
Nadia: Dernière info avant que je m'effondre : Ines m'a dit que la chambre 9 est libre.
  en: Last bit of news before I collapse: Ines told me room 9 is free.
Nadia: J'ai trouvé un poste à l'hôpital d'ici. Je viens habiter au manoir. Essaie de m'en empêcher.
  en: I've found a job at the hospital here. I'm moving into the mansion. Just try to stop me.
  if: NadiaVient
Nadia: Je viens la visiter samedi. Et si elle me plaît, je reste. Je suis sérieuse.
  en: I'm coming to see it on Saturday. And if I like it, I'm staying. I mean it.
  if: not NadiaVient
> Viens. J'ai besoin de toi dans la chambre d'à côté.
  en: Come. I need you in the room next door.
  Nadia: Rgood=Le pull vert et son jumeau, enfin réunis. ¤S=heart¤
    en: Rgood=The green jumper and its twin, together at last. ¤S=heart¤
    if: PullNadia
  Nadia: Rgood=Toi et moi, porte à porte. Comme au collège, en mieux. ¤S=heart¤
    en: Rgood=You and me, door to door. Like at school, only better. ¤S=heart¤
    if: not PullNadia
> Oscar va devoir faire deux fois plus de madeleines.
  en: Oscar's going to have to make twice as many madeleines.
  Nadia: Il le sait. Je lui ai déjà envoyé ma liste.
    en: He knows. I've already sent him my list.
Nadia: Va, maintenant. Je crois que quelqu'un t'attend. Je le sens dans mes os d'infirmière.
  en: Go on now. I think someone's waiting for you. I can feel it in my nurse's bones.
Think: Il reste une chose à faire, ce soir. Une seule. Et ce n'est pas à ma tête de la choisir.
  en: There's one thing left to do tonight. Just one. And it isn't my head that gets to choose it.
> Ouvrir la fenêtre. Quelqu'un y a glissé une lettre.
  en: Open the window. Someone has slipped a letter through it.
  if: CoeurVavo >= 6
  -> fin_vavo
> Descendre à la serre. Oscar y a allumé la lanterne.
  en: Go down to the greenhouse. Oscar has lit the lantern there.
  if: CoeurOscar >= 6
  -> fin_oscar
> Rejoindre tout le monde dans la cuisine.
  en: Join everyone in the kitchen.
  -> fin_amis

== fin_vavo
Off: Sur la banquette, une enveloppe. Une seule ligne, à l'encre violette : « Regarde en bas. »
  en: On the window seat, an envelope. A single line, in violet ink: "Look down."
@Conv Conv= Theo
Vavo: Cette fois, c'est moi qui attends sous ta fenêtre. Mais pas soixante ans. J'ai un peu moins de patience qu'Esther.
  en: This time I'm the one waiting under your window. But not for sixty years. I've a bit less patience than Esther.
Off: Il est là, dans le parc, sous le tilleul. Il tient une violette, évidemment.
  en: He's there in the park, under the lime tree. He's holding a violet, of course.
Vavo: Est-ce que je peux monter ? Par l'escalier, cette fois. Comme quelqu'un qui existe.
  en: May I come up? By the stairs, this time. Like someone who exists.
> Monte. La troisième marche va le dire à toute la maison.
  en: Come up. The third step is going to tell the whole house.
  do: CoeurVavo += 1
  Vavo: Rgood=Qu'elle le dise. Je n'ai plus rien à cacher.
    en: Rgood=Let it. I've nothing left to hide.
> Non. Lance-moi la violette d'abord.
  en: No. Throw me the violet first.
  Vavo: Je rate toujours mes lancers. Attrape-la quand même.
    en: I always miss my throws. Catch it anyway.
  Vavo: ¤S=love¤
    en: ¤S=love¤
Off: Sur la banquette de la fenêtre, la violette du premier soir et celle de ce soir, côte à côte.
  en: On the window seat, the violet from the first night and tonight's, side by side.
-> epilogue

== fin_oscar
@Conv Oscar
Oscar: La serre est ouverte. Gaspard m'a donné la clé. Il a dit : « Les fougères ont besoin d'un botaniste. » J'ai failli pleurer.
  en: The greenhouse is open. Gaspard gave me the key. He said: "The ferns need a botanist." I nearly cried.
Oscar: J'ai fait une tarte aux poires. Sans côté brûlé. Enfin, presque. Un tout petit côté.
  en: I've made a pear tart. With no burnt side. Well, almost. A very small side.
Off: La lanterne d'Oscar est posée sur la table aux initiales. E. M. + A. Et, gravé de frais, juste à côté : deux nouvelles lettres.
  en: Oscar's lantern stands on the table with the initials. E. M. + A. And, freshly carved just beside them: two new letters.
> C'est toi qui as gravé ça ?
  en: Did you carve that?
  do: CoeurOscar += 1
  Oscar: Rgood=Oui. Je demanderai pardon au gardien demain. Ce soir, je voulais juste que la table se souvienne de nous.
    en: Rgood=Yes. I'll apologise to the caretaker tomorrow. Tonight I just wanted the table to remember us.
> Je prends le côté brûlé. Comme le premier soir.
  en: I'll take the burnt side. Like the first night.
  Oscar: Je savais que tu dirais ça. C'est pour ça que je l'ai laissé.
    en: I knew you'd say that. That's why I left it.
  Oscar: ¤S=love¤
    en: ¤S=love¤
-> epilogue

== fin_amis
@Conv Ines
Ines: la cuisine. maintenant. oscar a fait une tarte, nadia danse sur la table, gaspard fait semblant de ne rien voir
  en: the kitchen. now. oscar made a tart, nadia is dancing on the table, gaspard is pretending not to see
Ines: et vavo joue ses trois notes au piano. il en a appris une quatrième
  en: and theo is playing his three notes on the piano. he's learnt a fourth
> J'arrive ! Gardez-moi le côté brûlé.
  en: Coming! Save me the burnt side.
  Ines: Rgood=personne n'en voulait. il t'attendait
    en: Rgood=nobody wanted it. it was waiting for you
> Prends une photo avant que je descende.
  en: Take a picture before I come down.
  Ines: déjà fait. vingt-trois. j'en garderai une
    en: already done. twenty-three. i'll keep one
Off: Dans la cuisine commune, il y a six voisins, quatre langues, une seule cafetière. Et toi, au milieu.
  en: In the shared kitchen there are six neighbours, four languages, one coffee pot. And you, in the middle.
-> epilogue

== epilogue
@Delay 2
Off: Plus tard, quand la maison dort, tu passes une dernière fois par la serre. Sur la table, les initiales d'Esther et d'Auguste, usées par soixante ans de mains.
  en: Later, when the house is asleep, you stop by the greenhouse one last time. On the table, Esther's and Auguste's initials, worn by sixty years of hands.
> OBJ=¤OBJ=Bouquet¤Déposer un bouquet de violettes pour eux deux.
  en: OBJ=¤OBJ=Bouquet¤Lay a bunch of violets for the two of them.
  do: Bouquet = true
  -> bouquet
> Poser la main sur les initiales, simplement.
  en: Simply lay a hand on the initials.
  Think: Le bois est tiède. Comme une main qui vient de partir.
    en: The wood is warm. Like a hand that has only just left.
  -> fin

== bouquet
Player_: I=Pictures/bouquet_violettes
  en: I=Pictures/bouquet_violettes
Think: Des violettes de la serre, comme celles qu'Esther donnait à un petit garçon pour sa mère. Le cercle est fermé.
  en: Violets from the greenhouse, like the ones Esther gave a little boy for his mother. The circle is closed.
@EndPaidContent
-> fin

== fin
Off: Dans la tour, l'horloge sonne minuit. Pour la première fois depuis vingt-six ans, elle sonne à l'heure.
  en: In the tower, the clock strikes midnight. For the first time in twenty-six years, it strikes on time.
Think: Je suis arrivée avec une valise et des clés. Je reste avec une maison entière, et tous ceux qui y vivent.
  en: I arrived with a suitcase and a set of keys. I'm staying with a whole house, and everyone who lives in it.
Player_: Bonne nuit, Mirelune.
  en: Good night, Mirelune.
@End
